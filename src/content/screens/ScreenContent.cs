/*
 * Ties the names under which the game looks up a level's screens and pop-ups to the code that
 * builds them. Register has to run before the first of these templates is requested.
 */
using static GameScreenManager;

namespace Frostivo.Content;

/// <summary>Registers the screens and pop-ups of a level.</summary>
public static class ScreenContent
{
    public static void Register()
    {
        // Builders such as this one are passed without being called, so what they read, like the
        // current level, is read when the screen is built and not at registration.
        Resources.RegisterTemplate(GetScreenDir(ScreenID.START_SCREEN), StartScreenUi.Build);
        Resources.RegisterTemplate(GetScreenDir(ScreenID.GAMEPLAY_SCREEN), GameScreenUi.Build);
        Resources.RegisterTemplate(GetScreenDir(ScreenID.LEVEL_COMPLETE), NoticeScreens.LevelComplete);
        Resources.RegisterTemplate(GetScreenDir(ScreenID.GAME_OVER), NoticeScreens.GameOver);
        Resources.RegisterTemplate(GetScreenDir(ScreenID.LEVEL_SELECT), NoticeScreens.LevelSelect);
        // Pop-ups are registered under their own PREFAB_NAME, without the GetScreenDir call that
        // makes the screens' keys.
        Resources.RegisterTemplate(PopUpGlazing.PREFAB_NAME, Pickers.Glazing);
        Resources.RegisterTemplate(PopUpIcing.PREFAB_NAME, Pickers.Icing);
        Resources.RegisterTemplate(PopUpToppings.PREFAB_NAME, Pickers.Sprinkles);
        Resources.RegisterTemplate(PopUpCustomerEarnings.PREFAB_NAME, EarningsPopUps.Customer);
        Resources.RegisterTemplate(PopUpShopEarnings.PREFAB_NAME, EarningsPopUps.Shop);
    }
}
