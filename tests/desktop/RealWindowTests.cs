/*
 * Plays one settings change through a real window on an X display, and checks that it survives a
 * restart. Rehearse plays the same steps windowless first and hands back what each button looks
 * like, so the windowed run can wait for those sights and click their centres. Once the windowed
 * game has quit, its kept preferences are loaded into a new windowless game, which must find the
 * sound effects off.
 */
using Frostivo.Desktop;
using Frostivo.Playtest;
using VLCore;
using VLUserInterface;
using static Frostivo.Tests.Desktop.Sights;
using Sight = (System.Numerics.Vector2 Centre, System.Numerics.Vector2[] Pixels, System.Numerics.Vector3[] Colours);

namespace Frostivo.Tests.Desktop;

public class RealWindowTests
{
    [Fact]
    public void AClickShorterThanAFrameFlipsASwitchOnceAndSigtermSavesIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server of its own.");
        var (gear, soundOn, soundOff) = Fresh.Get("Sound", static name => Rehearse(name));
        using var windowed = new WindowedGame();
        var (display, game) = (windowed.Display, windowed.Process);

        WaitToSee(gear, display, game);
        display.Click(gear.Centre);
        WaitToSee(soundOn, display, game);
        // A click counted twice would turn the sound back on, and the preferences loaded at the
        // end would then say so.
        display.Click(soundOn.Centre);
        WaitToSee(soundOff, display, game);
        using var restart = windowed.QuitAndKeepPreferences();

        // It was given no sound device, and played on without one.
        Assert.Contains("Playing in silence", File.ReadAllText(windowed.Folder[LogFile.FILE_NAME]));
        Fresh.Run(
            restart.Path,
            static path =>
            {
                using var game = Game.Start(new() { DataFolder = path });
                game.RunToMainScene();
                Assert.False(Hubrix.Audio.SFXEnabled);
            }
        );
    }

    /// <summary>Plays the same steps with no window, to learn where each button is and what it looks like.</summary>
    static (Sight Gear, Sight On, Sight Off) Rehearse(string switchName)
    {
        using var game = Game.Start();
        game.RunToMainScene();
        var gear = Look(game, "Settings");
        game.Press("Settings");
        game.RunToPopUp<PopUpSettings>();
        var on = Look(game, switchName);
        game.Press(switchName);
        var off = Look(game, switchName);
        // If on and off looked alike, the wait for the second could end before the click had done
        // anything.
        Assert.False(Matches(on, off.Colours));
        return (gear, on, off);
    }
}
