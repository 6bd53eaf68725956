using System.Buffers;
using System.Runtime.CompilerServices;

/// <summary>Filters over row-major grids, which take everything beyond the border as zero.</summary>
public static class Convolution
{
    const int CELLS_PER_GROWTH_STEP = 40;

    /// <summary>A square of weights that is not normalised; its size must be odd.</summary>
    public static float[] GenerateGaussianKernel(int size, float sigma)
    {
        var kernel = new float[size * size];
        var spread = 2 * sigma * sigma;
        for (var index = 0; index < kernel.Length; index++)
        {
            var (i, j) = (index / size - size / 2, index % size - size / 2);
            kernel[index] = MathF.Exp(-(i * i + j * j) / spread) / (MathF.PI * spread);
        }
        return kernel;
    }

    // A layer's masks are blurred in a single frame, before the compiler has had the calls to optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Convolve(
        float[] inArray,
        float[] outArray,
        int sourceXDim,
        int sourceYDim,
        float[] kernel,
        int kernelXDim,
        int kernelYDim
    )
    {
        var sum = kernel.Sum();
        // Masks are mostly empty around the cake, and a row of zeros adds exactly nothing.
        Span<bool> isBlank = sourceYDim <= 1024 ? stackalloc bool[sourceYDim] : new bool[sourceYDim];
        for (var y = 0; y < sourceYDim; y++)
            isBlank[y] = !inArray.AsSpan(y * sourceXDim, sourceXDim).ContainsAnyExcept(0f);
        for (var y = 0; y < sourceYDim; y++)
        {
            var row = outArray.AsSpan(y * sourceXDim, sourceXDim);
            row.Clear();
            for (var k = 0; k < kernelYDim; k++)
            {
                var sourceY = y + k - kernelYDim / 2;
                if (sourceY < 0 || sourceY >= sourceYDim || isBlank[sourceY])
                    continue;
                var source = inArray.AsSpan(sourceY * sourceXDim, sourceXDim);
                for (var l = 0; l < kernelXDim; l++)
                    AddShifted(row, source, l - kernelXDim / 2, kernel[k * kernelXDim + l] / sum);
            }
        }
    }

    /// <summary>Moves each cell that is in or beside the dough towards a little above the mean around it.</summary>
    public static void Grow(
        float[] inArray,
        float[] outArray,
        int sourceXDim,
        int sourceYDim,
        float growthRate,
        float growthSpread,
        float growthDifferential,
        bool allowShrinkage
    )
    {
        var reach = sourceXDim / CELLS_PER_GROWTH_STEP + 1;
        var area = (2 * reach + 1) * (2 * reach + 1);
        var buffer = ArrayPool<float>.Shared.Rent(sourceXDim);
        var columnSums = buffer.AsSpan(0, sourceXDim);
        for (var y = 0; y < sourceYDim; y++)
        {
            // A square's sum is the sum of its columns' sums, which neighbouring cells share.
            columnSums.Clear();
            for (var near = Math.Max(y - reach, 0); near <= Math.Min(y + reach, sourceYDim - 1); near++)
                AddShifted(columnSums, inArray.AsSpan(near * sourceXDim, sourceXDim), 0, 1);

            var row = outArray.AsSpan(y * sourceXDim, sourceXDim);
            row.Clear();
            for (var shift = -reach; shift <= reach; shift++)
                AddShifted(row, columnSums, shift, 1);

            for (var x = 0; x < sourceXDim; x++)
            {
                var (value, mean) = (inArray[y * sourceXDim + x], row[x] / area);
                var shortfall = mean + growthDifferential - value;
                var moves = (mean > growthSpread || value > growthSpread) && (shortfall > 0 || allowShrinkage);
                row[x] = moves ? value + shortfall * growthRate : value;
            }
        }
        ArrayPool<float>.Shared.Return(buffer);
    }

    /// <summary>target[x] += weight * source[x + shift], wherever both exist.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddShifted(Span<float> target, ReadOnlySpan<float> source, int shift, float weight)
    {
        var count = target.Length - Math.Abs(shift);
        if (count <= 0)
            return;
        target = target.Slice(Math.Max(-shift, 0), count);
        source = source.Slice(Math.Max(shift, 0), count);

        var x = 0;
        for (; x <= count - Vector<float>.Count; x += Vector<float>.Count)
            (new Vector<float>(target[x..]) + new Vector<float>(source[x..]) * weight).CopyTo(target[x..]);
        for (; x < count; x++)
            target[x] += source[x] * weight;
    }
}
