using VLAudio;
using VLUserInterface;

namespace Frostivo.Content;

/// <summary>The scene in which the game is played.</summary>
public static class MainScene
{
    public const string NAME = "MainScene";

    public static IEnumerable<SceneObject> Build()
    {
        var canvas = SafeCanvas.Build("UI", takesPopUps: true);
        canvas.Owner.With(new AudioAutoButton()).With(Gear());
        return [BakingStation.StillLife(), Sounds.Music(), canvas.Owner.Root];
    }

    static SceneObject Gear()
    {
        var settings = new SettingsButton();
        return Ui.IconButton("Settings", Icons.Gear, Theme.Raspberry, settings.OnPress)
            .Pin(Align.TopRight, -54, -54)
            .With(settings);
    }
}
