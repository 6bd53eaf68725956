/*
 * Follows the start of the game from the boot scene to the main scene: the splash, the wait for
 * settings and the loading screen. The tests subscribe to the start-up events and compare their
 * order or time with what is expected. Those about waiting stall the backend and reuse one data
 * folder, so that a later run counts as a later boot. The last one holds the loading screen open
 * through an object registered with Hubrix.GameCore.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Services.Backend;
using VLCore;
using VLCore.Events;
using VLCore.SplashScreen;
using VLCore.UI;
using VLGameCore.Events;
using VLGameCore.LoadGame;

namespace Frostivo.Tests.Sdk.Core.Startup;

public class SplashTests
{
    [Fact]
    public void EarlySettingsWaitForTheSplash_WhileTheCountdownRunsOn() =>
        Fresh.Run(static () =>
        {
            // A splash of 5 seconds outlasts the wait for settings, so the diary can show that the
            // wait ends first and still does not cut the splash short.
            using var game = Game.Start(
                new() { EditBootstrap = boot => boot.Owner.Get<SplashScreenInterface>().m_splashLength = 5 }
            );
            var records = Booted.WatchRecords();
            var logo = Scene.Find<SplashScreenUI>()!.m_logo;
            List<string> diary = [];
            VLLoadGameSettings.OnTimerRunOut += () => diary.Add($"wait ran out in {Scene.Name}");
            CoreEvents.PopupClosed += _ => diary.Add($"splash closed in {Scene.Name}");
            VLLoadEvents.LoadScreenClosedEvent += () => diary.Add($"loading closed in {Scene.Name}");
            CoreEvents.OnSplashScreenCompleted += fromSplash =>
                diary.Add($"completed {fromSplash} on {Hubrix.Core.GetCanvas()!.Owner.Root}");

            Assert.InRange(logo.Alpha, 0, 0.1f);
            // Half a second before the splash ends, the logo must be fully visible and the boot
            // scene still current.
            game.RunFor(4.5);
            Assert.Equal((1, BootScene.NAME), (logo.Alpha, Scene.Name));
            game.RunToMainScene();

            Assert.Equal(
                [
                    "wait ran out in BootScene",
                    "splash closed in BootScene",
                    "loading closed in MainScene",
                    "completed True on UI",
                ],
                diary
            );
            Assert.Null(Scene.Find<VLLoadScreen>());
            // Both records belong to boot 1: one says that settings were received, the other that
            // they were not.
            Assert.Equal(
                ["1 True", "1 False"],
                records.Named("game_loaded").Fields("game_boot_count", "game_settings_received")
            );
        });

    /// <summary>
    /// On a first boot the wait is measured in frames: 75 frames take 2.5 s at 1/30 s each and 7.5
    /// s at 0.1 s. On the second boot timeoutOnSubsequentBoots counts in milliseconds, so 4000
    /// gives 4 s; without the group it is 1 s, and zero or less ends the wait at once.
    /// </summary>
    [Theory]
    [InlineData(1, "4000", 1.0 / 30, 2.5)]
    [InlineData(1, "4000", 0.1, 7.5)]
    [InlineData(2, "4000", 1.0 / 30, 4)]
    [InlineData(2, null, 1.0 / 30, 1)]
    [InlineData(2, "0", 1.0 / 30, 0)]
    [InlineData(2, "-5", 1.0 / 30, 0)]
    public void WithoutSettingsTheMainSceneComesWhenTheWaitRunsOut(
        int boot,
        string? timeout,
        double frame,
        double seconds
    )
    {
        using var folder = new TempFolder();
        var group = timeout is null ? "null" : $$"""{ "timeoutOnSubsequentBoots": {{timeout}} }""";
        var waited = 0.0;
        for (var run = 0; run < boot; run++)
        {
            // Each pass overwrites the last, so only the final boot is judged; earlier ones just
            // leave their data in the folder.
            waited = Fresh.Get(
                (folder.Path, group, frame),
                static setUp =>
                {
                    double? ranOutAt = null;
                    using var game = Game.Start(
                        new()
                        {
                            DataFolder = setUp.Path,
                            Settings = $$"""{ "loadGameSettings": {{setUp.group}} }""",
                            BeforeBoot = game =>
                            {
                                game.FrameLength = setUp.frame;
                                game.Backend.Misbehave = _ => Misbehaviour.Stall;
                                // Subscribed before the boot because a wait of zero can run out
                                // while the game is still starting.
                                VLLoadGameSettings.OnTimerRunOut += () => ranOutAt = game.Clock.Seconds;
                            },
                        }
                    );
                    game.RunToMainScene();
                    game.Quit();
                    return ranOutAt!.Value;
                }
            );
        }

        Assert.InRange(waited, seconds - 0.01, seconds + frame + 0.01);
    }

    [Fact]
    public void TheLoadingScreenStaysUntilTheLastObjectLetsGo() =>
        Fresh.Run(static () =>
        {
            using var game = Game.Start();
            var slowLoader = new object();
            Hubrix.GameCore.RegisterObject(slowLoader);
            // Registering the same object twice must not count twice: the single UnregisterObject
            // below is enough to release the screen.
            Hubrix.GameCore.RegisterObject(slowLoader);

            game.RunToMainScene();
            game.Step();
            Assert.True(game.Shows(Velora.GetLocalisedText("LoadingScreen.Loading")));
            Assert.False(game.CanPress("Settings"));

            Hubrix.GameCore.UnregisterObject(slowLoader);
            game.Step();
            Assert.True(game.CanPress("Settings"));
        });
}
