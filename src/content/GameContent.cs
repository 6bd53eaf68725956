namespace Frostivo.Content;

/// <summary>Registers everything that the game is made of.</summary>
public static class GameContent
{
    public static void Register()
    {
        ResourceFiles.Register();
        Configs.Register();
        SdkPopUps.Register();
    }
}
