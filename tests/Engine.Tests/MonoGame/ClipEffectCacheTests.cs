/*
 * Checks a cache that ties an effect to an audio clip without keeping the clip alive. Clips are
 * dropped inside a separate method, a forced collection removes them, and Sweep then hands their
 * effects to a callback and returns how many there were. Clear hands over what is left, even for
 * clips still in use.
 */
using System.Runtime.CompilerServices;
using Engine.Audio;
using Engine.MonoGame;

namespace Engine.Tests.MonoGame;

public sealed class ClipEffectCacheTests
{
    /// <summary>
    /// Carries no state; instances are compared by reference, so the released list shows exactly
    /// which copies came back.
    /// </summary>
    private sealed class FakeEffect;

    [Fact]
    public void ASweepReleasesTheCopiesOfDroppedClipsAndKeepsTheHeldOnes()
    {
        var cache = new ClipEffectCache<FakeEffect>();
        var held = NewClip("held");
        var heldEffect = new FakeEffect();
        cache.Add(held, heldEffect);
        var droppedEffects = AddDropped(cache, 3);
        var released = new List<FakeEffect>();

        Collect();

        Assert.Equal(3, cache.Sweep(released.Add));
        Assert.Equal(droppedEffects.ToHashSet(), released.ToHashSet());
        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGet(held, out var found));
        Assert.Same(heldEffect, found);
        // A second sweep finds nothing, so an effect is not released twice.
        Assert.Equal(0, cache.Sweep(released.Add));
        Assert.Equal(3, released.Count);
        // Without this the collector may take the clip as soon as the local is no longer read,
        // although it is still in scope.
        GC.KeepAlive(held);
    }

    [Fact]
    public void AClipLoadedAgainGetsItsOwnCopyAndTheOldOneIsReleasedOnce()
    {
        var cache = new ClipEffectCache<FakeEffect>();
        var first = AddDropped(cache, 1)[0];
        var again = NewClip("dropped");
        // Same name and format as the dropped clip, yet no hit: the lookup goes by the clip
        // object, not by its name.
        Assert.False(cache.TryGet(again, out _));
        var second = new FakeEffect();
        cache.Add(again, second);
        var released = new List<FakeEffect>();

        Collect();

        Assert.Equal(1, cache.Sweep(released.Add));
        Assert.Same(first, Assert.Single(released));
        cache.Clear(released.Add);
        Assert.Same(second, released[^1]);
        Assert.Equal(0, cache.Count);
        Assert.False(cache.TryGet(again, out _));
    }

    private static AudioClip NewClip(string name) => new(name, new short[64], 1, 22050);

    private static void Collect()
    {
        // The first pass finds dead objects, the wait lets their finalizers finish, and the second
        // pass reclaims what those finalizers still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // Out of line, so no local keeps the clips alive for the collector.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<FakeEffect> AddDropped(ClipEffectCache<FakeEffect> cache, int count)
    {
        var effects = new List<FakeEffect>();
        for (var i = 0; i < count; i++)
        {
            var effect = new FakeEffect();
            cache.Add(NewClip("dropped"), effect);
            effects.Add(effect);
        }

        return effects;
    }
}
