/*
 * Compiles the methods of the whole test assembly ahead of time and checks by a counter that none
 * of Wire's members ran.
 */
namespace Frostivo.Tests.Engine.Host;

public class RehearsalTests
{
    [Fact]
    public void CompilingAheadGetsThroughEveryKindOfMethodAndRunsNone()
    {
        // This assembly holds generic, abstract, extern and iterator methods, lambdas and records.
        Rehearsal.Compile([typeof(Tripwire).Assembly]);

        Assert.Equal(0, Tripwire.Trips);
    }

    static class Tripwire
    {
        /// <summary>
        /// Kept outside Wire, since reading it there would run Wire's static constructor and trip
        /// the counter.
        /// </summary>
        public static int Trips { get; set; }

        sealed class Wire
        {
            static Wire() => Trips++;

            public Wire() => Trips++;

            public static void Trip() => Trips++;

            public void TripToo() => Trips++;
        }
    }
}
