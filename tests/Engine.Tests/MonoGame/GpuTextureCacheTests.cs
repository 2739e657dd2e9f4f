/*
 * Checks a cache that holds one disposable GPU copy per texture, along with the texture version it
 * was set for, and does not keep the texture alive. Sweep disposes the copies of collected
 * textures and returns their number, Set disposes a copy it replaces, and Clear disposes the rest.
 * A fake that records its disposal takes the place of a graphics resource.
 */
using System.Runtime.CompilerServices;
using Engine.Graphics;
using Engine.MonoGame;

namespace Engine.Tests.MonoGame;

public sealed class GpuTextureCacheTests
{
    private sealed class FakeGpu : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void ASweepDisposesTheCopiesOfDroppedTexturesAndKeepsTheHeldOnes()
    {
        var cache = new GpuTextureCache<FakeGpu>();
        var held = Texture2D.CreateSolid(2, 2, 1, 2, 3, 255);
        var heldGpu = new FakeGpu();
        cache.Set(held, heldGpu);
        var droppedGpus = AddDropped(cache, 3);

        // Collecting twice around the finalizer wait makes sure the dropped textures are gone
        // before the sweep looks for them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(3, cache.Sweep());
        Assert.All(droppedGpus, gpu => Assert.True(gpu.Disposed));
        Assert.False(heldGpu.Disposed);
        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGet(held, out var found, out _));
        Assert.Same(heldGpu, found);
        Assert.Equal(0, cache.Sweep());
        // Holds the texture up to here; the collector could otherwise take it once the local is no
        // longer read.
        GC.KeepAlive(held);
    }

    [Fact]
    public void AReplacedCopyIsDisposedAndTheNewVersionKept()
    {
        var cache = new GpuTextureCache<FakeGpu>();
        var texture = Texture2D.CreateSolid(2, 2, 1, 2, 3, 255);
        var first = new FakeGpu();
        cache.Set(texture, first);
        texture.MarkChanged();
        // Setting the same copy again after a change only moves the stored version on. Treating it
        // as a replacement would dispose the copy that is still in use.
        cache.Set(texture, first);
        Assert.False(first.Disposed);
        Assert.True(cache.TryGet(texture, out _, out var version));
        Assert.Equal(texture.Version, version);

        var second = new FakeGpu();
        // A different object for the same texture is a real replacement, so the old copy is
        // disposed at once, without waiting for a sweep.
        cache.Set(texture, second);
        Assert.True(first.Disposed);
        cache.Clear();
        Assert.True(second.Disposed);
        Assert.Equal(0, cache.Count);
    }

    // Out of line, so no local keeps the textures alive for the collector.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<FakeGpu> AddDropped(GpuTextureCache<FakeGpu> cache, int count)
    {
        var gpus = new List<FakeGpu>();
        for (var i = 0; i < count; i++)
        {
            var gpu = new FakeGpu();
            cache.Set(Texture2D.CreateSolid(2, 2, 9, 9, 9, 255), gpu);
            gpus.Add(gpu);
        }

        return gpus;
    }
}
