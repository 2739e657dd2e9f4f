using System.Runtime.CompilerServices;
using Engine.Audio;

namespace Engine.MonoGame;

/// <summary>
/// The sound output's player copies of clips, one per clip. A clip is held only weakly: when the
/// game drops it (its screen unloaded, or the clip loaded again as a new object), <see cref="Sweep"/>
/// hands its copy back to be freed; the copies' native buffers would otherwise stay for the life of
/// the window. Looking up a copy allocates nothing.
/// </summary>
internal sealed class ClipEffectCache<TEffect>
    where TEffect : class
{
    private readonly ConditionalWeakTable<AudioClip, TEffect> _byClip = new();
    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;

    public bool TryGet(AudioClip clip, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TEffect? effect) => _byClip.TryGetValue(clip, out effect);

    public void Add(AudioClip clip, TEffect effect)
    {
        _byClip.AddOrUpdate(clip, effect);
        _entries.Add(new Entry(new WeakReference<AudioClip>(clip), effect));
    }

    /// <summary>Passes the copies of clips the game no longer holds to <paramref name="release"/>; returns how many.</summary>
    public int Sweep(Action<TEffect> release)
    {
        var released = 0;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Clip.TryGetTarget(out _))
            {
                continue;
            }

            _entries[i] = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
            release(entry.Effect);
            released++;
        }

        return released;
    }

    /// <summary>Passes every copy to <paramref name="release"/> and forgets them all.</summary>
    public void Clear(Action<TEffect> release)
    {
        foreach (var entry in _entries)
        {
            release(entry.Effect);
        }

        _entries.Clear();
        _byClip.Clear();
    }

    private readonly record struct Entry(WeakReference<AudioClip> Clip, TEffect Effect);
}
