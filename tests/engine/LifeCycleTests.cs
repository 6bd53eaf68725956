/*
 * Pins down when the engine calls a component's hooks as objects are spawned, switched off and on,
 * destroyed or replaced along with their scene. Probes write their hooks into a shared diary, and
 * a step of the host runs a frame. Take hands back the lines and empties the diary, so each
 * assertion covers only what happened since the one before. Listener does the same for
 * subscriptions to a static event, which must end with their component.
 */
using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Engine;

public class LifeCycleTests
{
    [Fact]
    public void ATemplateWakesInsideInstantiationExceptWhereItIsInactive() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            // Probe a sets IsEnabled inside its own creation, which must neither add a second
            // enable nor bring it before the create. Probe b sits under an inactive object and
            // gets nothing, while c is itself disabled and is still created.
            var template = new Template(() =>
                new SceneObject()
                    .With(new Probe("a:", diary) { Creating = probe => probe.IsEnabled = true })
                    .With(new SceneObject("Hidden") { IsActive = false }.With(new Probe("b:", diary)))
                    .With(new SceneObject().With(new Probe("c:", diary) { IsEnabled = false }))
            );

            _ = template.Sample;
            Assert.Equal("", Take(diary));
            var instance = template.Instantiate();
            Assert.Equal("a:create a:enable c:create", Take(diary));
            host.Step();
            Assert.Equal("a:first a:physics a:update a:late", Take(diary));

            // Hidden is switched on under an inactive parent, so b stays asleep until the parent
            // comes back. Then a is enabled again without a second create or first.
            instance.IsActive = false;
            instance.FindChild("Hidden")!.IsActive = true;
            host.Step();
            Assert.Equal("a:disable", Take(diary));
            instance.IsActive = true;
            host.Step();
            Assert.StartsWith("a:enable b:create b:enable b:first a:physics", Take(diary));
        });

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndHappensOnce() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            var child = new SceneObject().With(new Probe("child:", diary));
            var neverWoken = new SceneObject { IsActive = false }.With(new Probe("never:", diary));
            var parent = new SceneObject().With(child, neverWoken).Spawn();
            var probe = child.Get<Probe>();
            host.Step();
            diary.Clear();

            // Three overlapping requests reach the same probe, which still finishes its frame and
            // gets one disable and one destroy. The second step would show a repeat. The probe
            // that was never woken leaves no line, not even a destroy.
            parent.Destroy();
            child.Destroy();
            probe.Destroy();
            Assert.True(probe.IsAlive());
            host.Step(2);

            Assert.Equal("child:physics child:update child:late child:disable child:destroy", Take(diary));
            Assert.False(parent.IsAlive() || neverWoken.IsAlive() || probe.IsAlive());
            Assert.Empty(Scene.Roots);
        });

    [Fact]
    public void WhatGoesWhileBeingCreatedGetsNoFurtherHooks() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            // The owner goes inactive while a is being created, so a gets no enable and b, next in
            // line, not even a create.
            var quitter = new Probe("a:", diary) { Creating = probe => probe.Owner.IsActive = false };
            var owner = new SceneObject().With(quitter, new Probe("b:", diary)).Spawn();
            host.Step();
            Assert.Equal("a:create", Take(diary));

            owner.IsActive = true;
            // No step has run since the owner came back, so neither probe gets a first frame. Both
            // are disabled before either is destroyed.
            owner.DestroyNow();
            host.Step();
            Assert.Equal("a:enable b:create b:enable a:disable b:disable a:destroy b:destroy", Take(diary));
        });

    [Fact]
    public void ASceneBuiltInTheBackgroundWaitsUntilItIsAllowedAndSparesWhatIsKept() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            // Both start as the test's own thread, so the last assertion fails if the builder
            // never runs.
            var (mainThread, builderThread) = (Thread.CurrentThread, Thread.CurrentThread);
            var splash = new SceneObject().Spawn();
            var kept = new SceneObject { IsKeptAcrossScenes = true }.Spawn();
            Scene.Register(
                "Bakery",
                () =>
                {
                    builderThread = Thread.CurrentThread;
                    // The camera sits in a later root, so the whole scene must be in place before
                    // the first create hook runs.
                    var seeker = new Probe("", diary) { Creating = _ => Assert.NotNull(Scene.Find<Camera>()) };
                    return [new SceneObject().With(seeker), new SceneObject().With(new Camera())];
                }
            );

            var load = Scene.LoadInBackground("Bakery");
            load.IsAllowedToSwitch = false;
            host.Step(3);
            Assert.Equal((0.9f, true, ""), (load.Progress, splash.IsAlive(), Take(diary)));

            load.IsAllowedToSwitch = true;
            host.Step();
            Assert.Equal((1, "Bakery", false, true), (load.Progress, Scene.Name, splash.IsAlive(), kept.IsAlive()));
            Assert.StartsWith("create enable first", Take(diary));
            Assert.NotSame(mainThread, builderThread);
        });

    [Fact]
    public void WhatAComponentSubscribedToUntilItsDestructionCallsItNoMore() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            List<string> diary = [];
            var alone = new Listener("alone", diary);
            var onParent = new Listener("child", diary);
            var parent = new SceneObject().With(new SceneObject().With(onParent)).Spawn();
            var never = new Listener("never", diary);
            // OnCreate does not run under an inactive object, so this one never subscribes.
            new SceneObject { IsActive = false }
                .With(never)
                .Spawn();
            new SceneObject().With(alone, new Listener("quitter", diary, quitsAtOnce: true)).Spawn();
            Listener.Ring();
            Assert.Equal("child alone", Take(diary));

            // Destroy waits for the end of the frame, so alone hears the ring before the step but
            // not the one after it.
            alone.Destroy();
            Listener.Ring();
            host.Step();
            Listener.Ring();
            parent.DestroyNow();
            Listener.Ring();
            Assert.Equal("child alone child", Take(diary));
            // An event without handlers is null, so this proves that no subscription is left.
            Assert.Null(Listener.Subscribers);
        });

    static string Take(List<string> diary)
    {
        var lines = string.Join(' ', diary);
        diary.Clear();
        return lines;
    }

    /// <summary>Notes each ring of a bell that outlives it.</summary>
    sealed class Listener(string name, List<string> diary, bool quitsAtOnce = false) : Component
    {
        static event Action? Bell;

        public static Delegate[]? Subscribers => Bell?.GetInvocationList();

        public static void Ring() => Bell?.Invoke();

        protected override void OnCreate()
        {
            // The method carries on after DestroyNow and still subscribes, so UntilDestroyed has
            // to run its action even when the destruction has already happened.
            if (quitsAtOnce)
                DestroyNow();
            Bell += Hear;
            UntilDestroyed(() => Bell -= Hear);
        }

        void Hear() => diary.Add(name);
    }
}
