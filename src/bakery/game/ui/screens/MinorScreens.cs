using VLUserInterface;

/// <summary>A screen whose one button leads back to the start screen.</summary>
public abstract class ResultScreen : Screen
{
    public void ResetGame() => GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.START_SCREEN);
}

/// <summary>The screen for a level that was lost.</summary>
public sealed class GameOverScreen : ResultScreen;

/// <summary>The screen for a level that was won.</summary>
public sealed class LevelCompleteScreen : ResultScreen;

/// <summary>The screen for choosing a level.</summary>
public sealed class LevelSelectScreen : Screen;
