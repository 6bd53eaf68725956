/*
 * Checks when GpuCache disposes of its copies, with memory streams standing for them, as CanRead
 * turns false on disposal.
 */
using System.Runtime.CompilerServices;
using Frostivo.Desktop;

namespace Frostivo.Tests.Desktop;

public class GpuCacheTests
{
    [Fact]
    public void ACopyIsFreedOnceItsSourceIsCollectedOrLongUnused()
    {
        var cache = new GpuCache<Mesh, MemoryStream>(_ => new MemoryStream(), patience: 2);
        var (busy, idle) = (new Mesh(), new Mesh());
        var (ofBusy, ofIdle, ofGone) = (cache[busy], cache[idle], CopyOfPassingMesh(cache));

        GC.Collect();
        cache.Sweep();
        Assert.Equal((true, true, false), (ofBusy.CanRead, ofIdle.CanRead, ofGone.CanRead));

        Assert.Same(ofBusy, cache[busy]);
        cache.Sweep();
        // With a patience of 2, the busy copy survives two sweeps since its last use, while the
        // idle one has now seen three and is freed.
        cache.Sweep();
        Assert.Equal((true, false), (ofBusy.CanRead, ofIdle.CanRead));
        Assert.True(cache[idle].CanRead);
        GC.KeepAlive(busy);
    }

    /// <summary>
    /// Not inlined, so that the caller's frame keeps no reference to the mesh and it can be
    /// collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static MemoryStream CopyOfPassingMesh(GpuCache<Mesh, MemoryStream> cache) => cache[new Mesh()];
}
