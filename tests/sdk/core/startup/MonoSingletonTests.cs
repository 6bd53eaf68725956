/*
 * Pins down which object a MonoSingleton settles on, using a small Oven singleton and a Baker that
 * reads it. One test loads the same scene twice to create rivals; the other destroys the instance
 * and asks again, before and after quitting. Oven.Inits is static and both tests expect 1, so they
 * rely on Fresh.Run to begin with unused statics.
 */
using Frostivo.Engine.Headless;
using VLCore.Utils;

namespace Frostivo.Tests.Sdk.Core.Startup;

public class MonoSingletonTests
{
    [Fact]
    public void TheFirstInASceneIsKeptAndLaterCopiesRemoveThemselves() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            var loads = 0;
            // The second load builds an oven numbered 2, yet both bakers must read 1, which shows
            // that the newcomer never became the instance.
            Scene.Register("Kitchen", () => [new SceneObject().With(new Baker(), new Oven { m_number = ++loads })]);

            for (var i = 0; i < 2; i++)
            {
                Scene.Load("Kitchen");
                host.Step();
            }

            Assert.Equal([1, 1], Scene.FindAll<Baker>().Select(baker => baker.OvenNumber));
            Assert.Same(Oven.Instance, Assert.Single(Scene.FindAll<Oven>()));
            Assert.Equal(1, Oven.Inits);
            Assert.False(Oven.isTemporaryInstance);
        });

    [Fact]
    public void AMissingOneIsMadeOnDemandUntilTheApplicationQuits() =>
        Fresh.Run(static () =>
        {
            using var host = new HeadlessHost();
            Assert.Equal(typeof(Oven).FullName, Oven.Instance.Owner.Name);

            Oven.Instance.Owner.DestroyNow();
            Assert.False(Oven.Exist);
            var replacement = Oven.Instance;
            Assert.True(replacement.IsAlive());
            Assert.Equal(1, Oven.Inits);

            // After quitting, a lookup must no longer bring a living oven into being.
            host.Quit();
            replacement.Owner.DestroyNow();
            Assert.False(Oven.Instance.IsAlive());
        });

    sealed class Oven : MonoSingleton<Oven>
    {
        public required int m_number;

        public static int Inits { get; private set; }

        protected override void Init() => Inits++;
    }

    // Asks for the oven before the oven's own creation hook has run.
    sealed class Baker : Component
    {
        public int OvenNumber { get; private set; }

        protected override void OnCreate() => OvenNumber = Oven.Instance.m_number;
    }
}
