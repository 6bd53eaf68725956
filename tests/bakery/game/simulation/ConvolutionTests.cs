/*
 * Checks the fast grid filters in Convolution against slow, obvious versions written here. Inputs
 * are row-major grids of repeatable random numbers from Rough; WeightedSum gives the reference
 * value for one cell, and AssertClose allows for rounding. The sizes include kernels with even
 * sides and one larger than its grid.
 */
namespace Frostivo.Tests.Bakery.Game.Simulation;

public sealed class ConvolutionTests
{
    [Fact]
    public void AGaussianKernelIsNotNormalised()
    {
        // With a sigma of 1 the centre is 1 / 2π = 0.159155, an edge is that times e^-0.5 and a
        // corner that times e^-1. They add up to about 0.78, not 1.
        const float CORNER = 0.058550f;
        const float EDGE = 0.096532f;
        AssertClose(
            [CORNER, EDGE, CORNER, EDGE, 0.159155f, EDGE, CORNER, EDGE, CORNER],
            Convolution.GenerateGaussianKernel(3, 1)
        );
    }

    [Theory]
    [InlineData(101, 101, 9, 9, false)]
    [InlineData(101, 101, 9, 9, true)]
    [InlineData(37, 5, 4, 3, false)]
    [InlineData(37, 7, 4, 3, true)]
    [InlineData(2, 3, 7, 8, false)]
    public void ConvolvingMatchesPlainLoops(int width, int height, int kernelWidth, int kernelHeight, bool hasEmptyRows)
    {
        var (grid, kernel) = (Rough(width * height, 10), Rough(kernelWidth * kernelHeight, 1));
        // Empty rows at both ends and between full ones, as in a mask of a cake that leaves a margin.
        for (var row = 0; hasEmptyRows && row < height; row++)
        {
            // Rows 1, 4, 7 and so on stay full; of 7 rows, that leaves 1 and 4.
            if (row % 3 != 1)
                grid.AsSpan(row * width, width).Clear();
        }
        // Starting from junk instead of zeros exposes any cell that the call fails to write.
        var result = Rough(grid.Length, 99);
        Convolution.Convolve(grid, result, width, height, kernel, kernelWidth, kernelHeight);

        var sum = kernel.Sum();
        // The divisor is the whole kernel's sum even at the border, where part of the kernel hangs
        // outside, so values fade there.
        AssertClose(grid.Select((_, i) => WeightedSum(grid, width, i, kernel, kernelWidth) / sum), result);
    }

    [Theory]
    [InlineData(39, 3, true)]
    [InlineData(40, 5, false)]
    [InlineData(101, 7, true)]
    public void GrowingMatchesPlainLoops(int width, int window, bool allowShrinkage)
    {
        // Whole heights, so that no mean can fall on the other side of the threshold by rounding.
        float[] grid = [.. Rough(width * 12, 7).Select(MathF.Floor)];
        var result = Rough(grid.Length, 99);
        // The window is not passed in: Grow has to arrive at 3, 5 or 7 itself for these grids.
        Convolution.Grow(grid, result, width, 12, 0.4f, 3, 1, allowShrinkage);

        float[] ones = [.. Enumerable.Repeat(1f, window * window)];
        var expected = grid.Select(
            (value, i) =>
            {
                var mean = WeightedSum(grid, width, i, ones, window) / ones.Length;
                var step = (mean + 1 - value) * 0.4f;
                // A value of 5 with a mean of 3 gives a step of (3 + 1 - 5) * 0.4 = -0.4, so it
                // becomes 4.6 if shrinking is allowed and stays 5 otherwise.
                return Math.Max(mean, value) > 3 && (step > 0 || allowShrinkage) ? value + step : value;
            }
        );
        AssertClose(expected, result);
    }

    static float WeightedSum(float[] grid, int width, int index, float[] kernel, int kernelWidth)
    {
        var total = 0f;
        for (var k = 0; k < kernel.Length; k++)
        {
            // Halving rounds down, so a kernel 4 wide reaches from two columns left to one column
            // right. Cells outside the grid add nothing.
            var x = index % width + k % kernelWidth - kernelWidth / 2;
            var y = index / width + k / kernelWidth - kernel.Length / kernelWidth / 2;
            if (x >= 0 && x < width && y >= 0 && y < grid.Length / width)
                total += grid[y * width + x] * kernel[k];
        }
        return total;
    }

    static float[] Rough(int count, float largest)
    {
        // Seeding with the count makes runs repeatable.
        var random = new Random(count);
        return [.. Enumerable.Range(0, count).Select(_ => random.NextSingle() * largest)];
    }

    static void AssertClose(IEnumerable<float> expected, float[] actual) =>
        Assert.Equal(expected, actual, static (a, b) => Math.Abs(a - b) < 1e-4f);
}
