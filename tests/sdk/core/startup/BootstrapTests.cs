/*
 * Exercises start-up and shutdown: the order in which services appear, a reload of the boot scene,
 * saving around pause and quit, the storage permission, and a start without a splash or an input
 * interface. Each test starts its game inside a Fresh run, through Game.Start or Booted.Start.
 * BeforeBoot is where handlers are attached to events raised during the boot, and EditBootstrap
 * changes the Bootstrap object. Two tests let event handlers write a diary and compare it with a
 * whole expected list, so a missing, extra or misplaced event fails them.
 */
using Frostivo.Content;
using Frostivo.Playtest;
using Frostivo.Services;
using VLAnalytics.Analytics;
using VLCore;
using VLCore.Events;
using VLCore.Input;
using VLCore.SplashScreen;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Startup;

public class BootstrapTests
{
    /// <summary>
    /// This key has to belong to BUCKET_GAME_CORE, the bucket that StoredBucket looks for; with a
    /// key of another bucket no save would be noticed.
    /// </summary>
    const string SAVED_KEY = "progress_manager_level_index";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunAndItsRestartLogNoError(bool offline)
    {
        using var folder = new TempFolder();
        // Both passes use the same folder, so the second starts from what the first stored.
        for (var run = 0; run < 2; run++)
        {
            Fresh.Run(
                folder.Path,
                offline,
                static (path, offline) =>
                {
                    using var game = Booted.Start(new() { DataFolder = path, Offline = offline });
                    game.Step();
                    Assert.True(game.CanPress("Settings"));
                    Assert.Contains(Sounds.List.MusicMain!.audioClip, Speakers.Playing);
                    game.Quit();
                    // Warnings are allowed, errors are not, and checking after Quit includes those
                    // logged while shutting down.
                    Assert.DoesNotContain(game.LogEntries, entry => entry.Level >= LogLevel.Error);
                }
            );
        }
    }

    [Fact]
    public void ServicesAreBoundInOrderBeforeTheWaitingObjectsWake() =>
        Fresh.Run(static () =>
        {
            List<string> diary = [];
            using var game = Game.Start(
                new()
                {
                    BeforeBoot = _ =>
                    {
                        AppDelegateLoudspeaker.ApplicationReadyToRecieveMessages += () => Note("loudspeaker");
                        CoreEvents.OnIDFACompleted += () => Note("tracking");
                        CoreEvents.PopupShown += _ => Note("splash");
                    },
                    EditBootstrap = boot =>
                    {
                        var (first, second) = (Waiting("first"), Waiting("second"));
                        // The objects are attached in the opposite order to the list below, so
                        // waking "first" before "second" shows that m_sceneExecutionOrder decides.
                        boot.Owner.With(second, first);
                        boot.m_sceneExecutionOrder = [first, second];
                    },
                }
            );

            // Nothing after the colon means that no service is bound yet. The loudspeaker event is
            // expected twice, once before any service and once when the ads are there, and both
            // objects wake only after all seven are bound.
            Assert.Equal(
                [
                    "loudspeaker: ",
                    "tracking: ",
                    "splash: core server analytics texts",
                    "loudspeaker: core server analytics texts ads",
                    "first: core server analytics texts ads market haptics",
                    "second: core server analytics texts ads market haptics",
                ],
                diary
            );

            SceneObject Waiting(string name) =>
                new SceneObject(name) { IsActive = false }.With(new Waker(() => Note(name)));

            // Names appear in the order of this array, not in that of binding; the order of
            // binding shows in which names are new from one entry to the next.
            void Note(string moment)
            {
                (string Name, object? Access)[] services =
                [
                    ("core", Hubrix.CoreOrNull),
                    ("server", Hubrix.ServerOrNull),
                    ("analytics", Hubrix.AnalyticsOrNull),
                    ("texts", Hubrix.LocalisationOrNull),
                    ("ads", Hubrix.AdsOrNull),
                    ("market", Hubrix.MarketOrNull),
                    ("haptics", Hubrix.HapticsOrNull),
                ];
                diary.Add(
                    $"{moment}: {string.Join(' ', services.Where(s => s.Access is not null).Select(s => s.Name))}"
                );
            }
        });

    [Fact]
    public void LoadingTheFirstSceneAgainBuildsNothingTwice() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            // Both references are taken before the reload so that identity can be compared after
            // it; an equal but new object would fail.
            var (core, bootstrap) = (Hubrix.Core, Scene.Find<Bootstrap>());

            Scene.Load(BootScene.NAME);
            game.Step();

            Assert.Same(core, Hubrix.Core);
            Assert.Same(bootstrap, Assert.Single(Scene.FindAll<Bootstrap>()));
            Assert.Single(Scene.FindAll<VLInputController>());
            // Reloading the scene must not count as another boot.
            Assert.Equal(1, core.GetUseStats()!.GetNumberOfBoots());
        });

    [Fact]
    public void PauseAndQuitSaveBetweenTheirTwoEventsAndResumeSavesNothing() =>
        Fresh.Run(static () =>
        {
            // With these pushes enabled there are reminders to schedule, so the diary can show
            // them present on pause and gone on resume.
            using var game = Booted.Start(
                new() { Settings = """{ "pushNotificationSettings": { "enableThirtyDaysPushes": true } }""" }
            );
            var notifications = (NotificationsStandIn)Host.Port<INotificationCentre>();
            var stored = "";
            List<string> diary = [];
            // The high-priority handler changes a value and notes what is stored, and the
            // low-priority one looks whether that has changed. Any save the game makes for the
            // event falls between the two.
            CoreEvents.highPriorityOnApplicationPause += paused => Begin($"pause {paused}");
            CoreEvents.lowPriorityOnApplicationPause += _ => End();
            CoreEvents.highPriorityOnApplicationQuit += () => Begin("quit");
            CoreEvents.lowPriorityOnApplicationQuit += End;
            DebugProvider.DebugAnalyticSent += record =>
            {
                if (record["event_info_type"] is "app_session")
                    diary.Add($"session {record["app_action_context"]}, saved {StoredBucket() != stored}");
            };

            game.Pause();
            game.Resume();
            game.Quit();

            // Quitting raises a pause first and then the quit itself, and each saves. The ENDED
            // record comes before the save of its pause. On resume the incremented value stays
            // unsaved until the next pause.
            Assert.Equal(
                [
                    "pause True, reminders True",
                    "session ENDED, saved False",
                    "saved True",
                    "pause False, reminders False",
                    "session STARTED, saved False",
                    "saved False",
                    "pause True, reminders True",
                    "session ENDED, saved False",
                    "saved True",
                    "quit, reminders True",
                    "saved True",
                ],
                diary
            );

            void Begin(string what)
            {
                diary.Add($"{what}, reminders {notifications.Scheduled.Count > 0}");
                Velora.IncrementAndSetInt(SAVED_KEY);
                stored = StoredBucket();
            }

            void End() => diary.Add($"saved {StoredBucket() != stored}");

            // Only the first line naming the bucket is compared, so that a change on another line
            // does not pass for a save; without such a line the result is empty.
            static string StoredBucket() =>
                File.ReadLines(Path.Combine(Files.DataFolder, Preferences.FILE_NAME))
                    .FirstOrDefault(line => line.Contains("BUCKET_GAME_CORE"), "");
        });

    [Fact]
    public void StoragePermissionIsAskedForOnlyOnce()
    {
        using var folder = new TempFolder();
        // The calls run from left to right on one folder, so only stored state can tell the second
        // run not to ask. The permission's name in the log serves as the sign of a request.
        Assert.Equal([true, false], [Asks(), Asks()]);

        bool Asks() =>
            Fresh.Get(
                folder.Path,
                static path =>
                {
                    using var game = Game.Start(new() { DataFolder = path });
                    game.Quit();
                    return game.HasLogged("WRITE_EXTERNAL_STORAGE");
                }
            );
    }

    [Fact]
    public void WithoutASplashOrAnInputInterfaceStartUpStillCompletes() =>
        Fresh.Run(static () =>
        {
            List<bool> completions = [];
            using var game = Game.Start(
                new()
                {
                    BeforeBoot = _ => CoreEvents.OnSplashScreenCompleted += completions.Add,
                    EditBootstrap = boot =>
                    {
                        // Both parts are taken away before start-up uses them. The splash event
                        // must still come exactly once, with false, and a finger on the screen
                        // must not register as a pressed button.
                        boot.m_inputInterface = null;
                        boot.Owner.Get<SplashScreenInterface>().DestroyNow();
                    },
                }
            );

            game.FingerDown(new(100, 100));

            Assert.Equal([false], completions);
            Assert.False(VLInput.GetMouseButton(0));
        });

    /// <summary>
    /// Waiting creates its objects inactive, so the callback here runs only when something
    /// activates them, which makes it a record of that moment.
    /// </summary>
    sealed class Waker(Action woken) : Component
    {
        protected override void OnCreate() => woken();
    }
}
