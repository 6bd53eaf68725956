/*
 * Builds the level-complete, game-over and level-select screens on one shared layout. Each public
 * method creates its screen component first, because the button's handler is a method of that very
 * instance, and then hands it to Notice with a title, a picture and a caption. Notice lays these
 * over the wallpaper and attaches the component to the root.
 */
using VLGameplay;
using VLUserInterface;

namespace Frostivo.Content;

/// <summary>The screens that hold no more than a picture and the way back.</summary>
static class NoticeScreens
{
    public static SceneObject LevelComplete()
    {
        var screen = new LevelCompleteScreen();
        return Notice(screen, Ui.Ribbon("LevelCompleteScreen.Title"), Icons.Cake, "Generic.Continue", screen.ResetGame);
    }

    public static SceneObject GameOver()
    {
        var screen = new GameOverScreen();
        return Notice(
            screen,
            Ui.Ribbon("GameScreen.OutOfDough"),
            Icons.PipingBag,
            "GameScreen.Retry",
            screen.ResetGame
        );
    }

    public static SceneObject LevelSelect()
    {
        // The title shows CurrentLevel plus one, so a stored 0 reads as 1. The number is fixed
        // when the screen is built.
        var screen = new LevelSelectScreen();
        var title = Ui.Ribbon(
            Caption.Plain(Velora.GetLocalisedText("Generic.LevelNumber", GameProgressManager.CurrentLevel + 1))
        );
        return Notice(screen, title, Icons.Shop, "Generic.Go", screen.OnBackPressed);
    }

    /// <summary>
    /// The root is named after the component's runtime type, so renaming a screen class renames its
    /// root as well.
    /// </summary>
    static SceneObject Notice(Screen screen, SceneObject title, Sprite picture, Caption action, Action pressed) =>
        Ui.Screen(
                screen.GetType().Name,
                Ui.Wallpaper(),
                Ui.Screen(
                        "Notice",
                        Ui.Hero(picture, 230, Colour.White).At(0, 20),
                        title.At(0, 240),
                        Ui.Button("Continue", action, Theme.Mint, pressed).At(0, -220)
                    )
                    .PoppingIn()
            )
            .With(screen);
}
