/*
 * Times each filter against plain loops that compute the same thing, and holds the smaller speedup
 * to the target. Speedup takes both versions through BestTime on one shared grid, then compares
 * their results cell by cell. A mismatch throws instead of giving a ratio, so a change to a
 * filter's formula has to be made in its plain loops too.
 */
using System.Diagnostics;

namespace Frostivo.Playtest;

/// <summary>The dough's two filters against plain nested loops, on a grid of the dough's size.</summary>
static class KernelTrial
{
    const int SIDE = 101;
    const int KERNEL_SIDE = 9;
    /// <summary>
    /// Grow isn't told its window's side, so this has to match the one it uses, or the comparison
    /// fails.
    /// </summary>
    const int GROWTH_SIDE = 7;
    const float RATE = 0.4f;
    const float SPREAD = 3;
    const float DIFFERENTIAL = 1;
    const float TOLERANCE = 1e-4f;

    public static void Run(Figures figures)
    {
        var random = new Random(1);
        // Whole heights, so that no mean can fall on the other side of the threshold by rounding.
        float[] grid = [.. Enumerable.Range(0, SIDE * SIDE).Select(_ => (float)random.Next(8))];
        var kernel = Convolution.GenerateGaussianKernel(KERNEL_SIDE, 1.5f);

        var convolve = Speedup(
            result => Convolution.Convolve(grid, result, SIDE, SIDE, kernel, KERNEL_SIDE, KERNEL_SIDE),
            result => ConvolvePlainly(grid, result, kernel)
        );
        var grow = Speedup(
            result => Convolution.Grow(grid, result, SIDE, SIDE, RATE, SPREAD, DIFFERENTIAL, allowShrinkage: true),
            result => GrowPlainly(grid, result)
        );
        figures.Remark($"Convolve {convolve:0.0} times, Grow {grow:0.0} times");
        // Both filters must reach the target: 9 times and 5 times count as 5.
        figures.AtLeast(4, "kernel_speedup", Math.Min(convolve, grow));
    }

    static double Speedup(Action<float[]> fast, Action<float[]> plain)
    {
        var (ours, expected) = (new float[SIDE * SIDE], new float[SIDE * SIDE]);
        // Each buffer is left with its filter's last run, which the check below reads.
        var speedup = BestTime(plain, expected) / BestTime(fast, ours);
        return ours.Zip(expected).All(pair => Math.Abs(pair.First - pair.Second) <= TOLERANCE)
            ? speedup
            : throw new InvalidOperationException("A filter's results differ from those of plain loops.");
    }

    // A second is long enough for the runtime to have optimised it.
    static TimeSpan BestTime(Action<float[]> filter, float[] result)
    {
        var best = TimeSpan.MaxValue;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 1; )
        {
            var start = watch.Elapsed;
            filter(result);
            // The shortest run is the one least disturbed by other work on the machine.
            best = TimeSpan.FromTicks(Math.Min(best.Ticks, (watch.Elapsed - start).Ticks));
        }
        return best;
    }

    static void ConvolvePlainly(float[] grid, float[] result, float[] kernel)
    {
        const int REACH = KERNEL_SIDE / 2;
        var sum = kernel.Sum();
        for (var i = 0; i < grid.Length; i++)
        {
            var (x, y, total) = (i % SIDE, i / SIDE, 0f);
            for (var down = -REACH; down <= REACH; down++)
            {
                for (var across = -REACH; across <= REACH; across++)
                    total += At(grid, x + across, y + down) * kernel[(down + REACH) * KERNEL_SIDE + across + REACH];
            }
            // Cells off the grid add 0 but their weights stay in the sum, which pulls results down
            // near the edges.
            result[i] = total / sum;
        }
    }

    static void GrowPlainly(float[] grid, float[] result)
    {
        const int REACH = GROWTH_SIDE / 2;
        for (var i = 0; i < grid.Length; i++)
        {
            var (x, y, total) = (i % SIDE, i / SIDE, 0f);
            for (var down = -REACH; down <= REACH; down++)
            {
                for (var across = -REACH; across <= REACH; across++)
                    total += At(grid, x + across, y + down);
            }
            var mean = total / (GROWTH_SIDE * GROWTH_SIDE);
            // A cell of 4 with a mean of 3.5 becomes 4 + (3.5 + 1 - 4) * 0.4 = 4.2, while a 6 with
            // a mean of 2 shrinks to 4.8. If neither cell nor mean exceeds 3, the cell stays.
            result[i] = grid[i] + (Math.Max(mean, grid[i]) > SPREAD ? (mean + DIFFERENTIAL - grid[i]) * RATE : 0);
        }
    }

    /// <summary>
    /// A negative coordinate turns into a huge uint, so one comparison rules out both sides.
    /// </summary>
    static float At(float[] grid, int x, int y) => (uint)x < SIDE && (uint)y < SIDE ? grid[y * SIDE + x] : 0;
}
