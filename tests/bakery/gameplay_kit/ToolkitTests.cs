/*
 * Checks the small building blocks of the gameplay kit one at a time: state machine, pool, indexed
 * list, preferences, scenes, camera, text writer, trigger and service start-up. The test bodies
 * run inside Fresh.Run with a host or game of their own, which they dispose at the end. Many
 * effects show only after an update or a step, so the order of calls and steps is part of what is
 * being tested. Results are often gathered into one string, list or tuple, which checks order and
 * number as well as content.
 */
using Frostivo.Engine.Headless;
using VLGameplay;

namespace Frostivo.Tests.Bakery.Gameplay_kit;

public class ToolkitTests
{
    enum Step
    {
        Mix,
        Bake,
        Ice,
        /// <summary>
        /// Stays last, so that its value is the number of real states, 3, which the state machine
        /// is given when it is built.
        /// </summary>
        Count,
    }

    [Fact]
    public void A_state_machine_takes_the_last_state_asked_for_at_its_next_update() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            host.Step();
            var (machine, log) = (new StateMachine(Step.Count), "");
            foreach (var step in new[] { Step.Mix, Step.Bake, Step.Ice })
                machine.RegisterState(step, () => log += $"+{step}", () => log += ".", () => log += $"-{step}");

            // Nothing has been asked for yet, so this update logs nothing. The request for Ice is
            // then replaced by Mix before any update, and Ice is neither entered nor left.
            machine.Update();
            machine.SetState(Step.Ice);
            machine.SetState(Step.Mix);
            machine.Update();
            machine.SetState(Step.Bake);
            machine.Update();
            // Asking for the state that is already running neither leaves nor enters it again: the
            // log gains one more dot. After two updates in Bake, the state time is one Time.Delta.
            // The last state, 0, is Mix.
            machine.SetState(Step.Bake);
            machine.Update();
            Assert.Equal("+Mix.-Mix+Bake..", log);
            Assert.Equal((0, Time.Delta), (machine.GetLastState(), machine.GetStateTime()));
        });

    [Fact]
    public void A_fixed_pool_runs_dry_and_a_dynamic_one_grows() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (shelf, hand) = (new SceneObject().Spawn(), new SceneObject().Spawn());
            var template = new Template<Chunk>(() => new SceneObject("Slice").With(new Chunk()));
            var pool = new Pool(false, template.Sample, 2, shelf);

            // The pooled objects have no Spline, so the answer is null. The request uses nothing
            // up, as both elements can still be taken on the next line, and only the third request
            // for a Chunk comes back empty.
            Assert.Null(pool.GetElement<Spline>());
            var (first, second) = (pool.GetElement<Chunk>(hand)!, pool.GetElement<Chunk>()!);
            Assert.Equal((hand, true, null), (first.Owner.Parent, first.IsRunning, pool.GetElement<Chunk>()));
            pool.ReturnElement(first);
            Assert.False(first.IsRunning);
            Assert.Same(first, pool.GetElement<Chunk>());

            // Clear destroys what lies in the pool, here the second element. The first is still
            // out on loan and survives, but the pool has nothing left to give.
            pool.ReturnElement(second);
            pool.Clear();
            host.Step();
            Assert.Equal((true, false, null), (first.IsAlive(), second.IsAlive(), pool.GetElement<Chunk>()));
            Assert.NotNull(new Pool(true, template.Sample, 0, shelf).GetElement<Chunk>());
        });

    [Fact]
    public void An_accessor_wraps_or_clamps_its_saved_index() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var letters = Letters.Instance;
            Assert.Equal('\0', letters.GetCurrent());
            Assert.Null(SimplePaletteManager.Instance.GetPaletteForLevel(3));

            letters.SetList("abcde".ToCharArray());
            // Asks for the positions 3 to 7 of a five-letter list, so the first two lie inside it
            // and the last three beyond its end.
            string Read(bool loop, int lastX, bool clamp)
            {
                (letters.m_loop, letters.m_loopLastX, letters.m_clamp) = (loop, lastX, clamp);
                return string.Concat(Enumerable.Range(3, 5).Select(letters.Get));
            }
            // With -1 the whole list repeats, so 5, 6 and 7 give a, b and c. With 2 the last two
            // letters repeat, giving d, e, d. With 0 the last letter stays, and with 9, more than
            // the list holds, the first one does.
            Assert.Equal("deabc", Read(true, -1, false));
            Assert.Equal("deded", Read(true, 2, false));
            Assert.Equal("deeee", Read(true, 0, false));
            Assert.Equal("deaaa", Read(true, 9, false));
            // Without looping, a position past the end gives the default character, or the last
            // letter when clamping is on.
            Assert.Equal("de\0\0\0", Read(false, -1, false));
            Assert.Equal("deeee", Read(false, -1, true));

            // The reads above left the current index at 0, so adding 2 lands on c. The index is
            // saved at once, under the two key parts joined together.
            letters.IncrementIndex(2);
            Assert.Equal(('c', 2), (letters.GetCurrent(), Preferences.GetInt("letter_index")));
        });

    [Fact]
    public void Long_numbers_and_switches_read_back_from_the_preferences() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            PlayerPrefsExtension.SetLong("big", long.MinValue);
            Preferences.SetString("word", "abc");
            Preferences.SetInt("two", 2);
            // A stored text that is no number reads as 0, not as the default of 9, which is kept
            // for a key that does not exist.
            Assert.Equal(
                [long.MinValue, 0, 9],
                new[] { "big", "word", "none" }.Select(key => PlayerPrefsExtension.GetLong(key, 9))
            );
            // A stored 2 counts as false even though the default is true; the default applies just
            // to the missing key.
            Assert.Equal([false, true], new[] { "two", "none" }.Select(key => PlayerPrefsExtension.GetBool(key, true)));
        });

    [Fact]
    public void Scenes_load_beside_each_other_and_unload_alone() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Scene.Register("Shop", () => [new SceneObject("Counter")]);
            Scene.Register("Party", () => [new SceneObject("Balloon")]);
            // The load or unload call runs before this method is entered, as its result is the
            // argument. The step then comes before the roots are read.
            string After(bool result)
            {
                host.Step();
                return $"{result} {string.Join(' ', Scene.Roots)}";
            }

            Assert.Equal("True Counter", After(SceneHelper.LoadSceneByName("Shop")));
            // No scene is registered as Moon: the call returns false and the scene already loaded
            // stays as it was.
            Assert.Equal("False Counter", After(SceneHelper.LoadSceneByName("Moon")));
            Assert.Equal(
                "True Counter Balloon",
                After(SceneHelper.LoadSceneByName("Party", SceneHelper.LoadMode.Additive))
            );
            Assert.Equal("True Counter", After(SceneHelper.UnloadScene("Party")));
            Assert.Equal("False Counter", After(SceneHelper.UnloadScene("Party")));
        });

    [Fact]
    public void A_camera_keeps_its_shape_on_a_wide_screen_and_still_maps_pixels() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Display.Resize(2000, 1000);
            var camera = new SceneObject().With(new CameraAutoFit()).Spawn().Add<Camera>();
            host.Step();
            // On a display of 2000 by 1000 the view is about 561 pixels wide. It sits in the
            // middle, as a point straight ahead lands at 1000, half the full width. Mapping to
            // pixels and back must allow for that side margin, or 7 would not return as 7.
            Assert.Equal(561, camera.PixelSize.X, 0.1f);
            Assert.Equal(1000, camera.WorldToScreen(new(0, 0, 50)).X, 0.1f);
            Assert.Equal(7, camera.ScreenToWorld(camera.WorldToScreen(new(7, 0, 50)), 50).X, 0.01f);
        });

    [Fact]
    public void A_writer_types_a_tagged_run_at_once_and_a_doomed_object_goes_even_while_hidden() =>
        Fresh.Run(static () =>
        {
            using var game = Booted.Start();
            var label = new SceneObject().With(new UiRect()).Spawn().Add(new Label { IsRichText = true });
            var writer = label.Owner.Add<VLGameplay.TextWriter>();
            var doomed = new SceneObject().With(new KillMePlease { m_killTime = 0.1f }).Spawn();
            doomed.IsActive = false;

            var (finished, shown) = (0, new List<string>());
            // This text is replaced before it is finished, so its callback must not run. If it
            // did, the count would gain 10 and the last assertion would fail.
            writer.SetText("never", () => finished += 10);
            writer.SetText("a<b>cd</b><", () => finished++);
            // Ends only when the finish callback runs. The text is noted before each step, so the
            // first entry is what SetText shows at once. Distinct drops the steps on which nothing
            // changed. The closing "<" opens no tag and is typed like any other character.
            for (; finished == 0; game.Step())
                shown.Add(label.Text);
            Assert.Equal(["a", "a<b>cd</b>", "a<b>cd</b><"], shown.Distinct());

            writer.SetText("cut short", () => finished++);
            // Finishing early shows the whole text but does not call back: the count is still 1
            // after another second.
            writer.FinishMessage();
            game.RunFor(1);
            Assert.Equal(("cut short", 1, false), (label.Text, finished, doomed.IsAlive()));
        });

    [Fact]
    public void A_trigger_runs_its_callbacks_in_order_when_something_enters() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var log = "";
            new SceneObject()
                .With(
                    new SphereCollider { IsTrigger = true },
                    new ExecuteOnTrigger { m_events = [() => log += "a", () => log += "b"] }
                )
                .Spawn();
            // The visitor starts 50 units away, so the first two steps must log nothing. It then
            // moves onto the trigger and stays there for three steps, yet each callback runs once.
            var visitor = new SceneObject { LocalPosition = new(50, 0, 0) }
                .With(new SphereCollider(), new Body { IsKinematic = true })
                .Spawn();
            host.Step(2);
            Assert.Empty(log);

            visitor.Position = Vector3.Zero;
            host.Step(3);
            Assert.Equal("ab", log);
        });

    [Fact]
    public void The_outside_services_start_and_hear_of_each_return() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Frostivo.Services.DeviceStandIns.Provide(host.Host, new());
            host.Step();
            new SceneObject().Spawn().Add<Analytics>();
            host.Step(2);
            host.Pause();
            host.Resume();
            // One entry comes from the start and one from the resume after the pause.
            Assert.Equal(2, host.LogEntries.Count(entry => entry.Message.Contains("the game was opened")));
            Assert.True(host.HasLogged("Play analytics: started"));
        });

    /// <summary>
    /// A concrete list for the accessor test. Its two key parts join to "letter_index", the
    /// preference that the test reads back.
    /// </summary>
    sealed class Letters : Accessor<Letters, char>
    {
        protected override string SetIndexSaveKey() => "letter";

        protected override string SetIndexSaveSubKey() => "_index";
    }
}
