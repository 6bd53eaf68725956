/*
 * Registers the resource files, the first-run cache, the pop-ups and other content, and both
 * scenes in one call.
 */
namespace Frostivo.Content;

/// <summary>Registers everything that the game is made of.</summary>
public static class GameContent
{
    public static void Register()
    {
        ResourceFiles.Register();
        // Passes the methods themselves, so the documents are made anew whenever the cache's
        // loader runs.
        Configs.RegisterFirstRunCache(Configs.Settings, Configs.LevelDocuments);
        SdkPopUps.Register();
        ScreenContent.Register();
        DoughContent.Register();
        CakeRecipes.Register();
        AdPopUps.Register();
        ShopContent.Register();
        HouseAdWidgets.Register();
        MarketPopUps.Register();
        KitPopUps.Register();
        Scene.Register(BootScene.NAME, BootScene.Build);
        Scene.Register(MainScene.NAME, MainScene.Build);
    }
}
