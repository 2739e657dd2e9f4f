using EngineTexture = Engine.Graphics.Texture2D;

namespace Engine.MonoGame;

/// <summary>
/// The GPU copies of engine textures, by texture id. An entry holds its engine texture only weakly:
/// once the game drops a texture (a screen unloaded), <see cref="Sweep"/> disposes its GPU copy,
/// which would otherwise stay for the life of the window. The copies' bytes are reported to the
/// collector as memory pressure, so that dropped textures are collected as soon as their GPU
/// memory matters, not only when the managed heap grows.
/// </summary>
internal sealed class GpuTextureCache<TGpu>
    where TGpu : class, IDisposable
{
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _dead = new();

    public int Count => _entries.Count;

    /// <summary>The GPU copy of <paramref name="source"/> and the version it was made from, if any.</summary>
    public bool TryGet(EngineTexture source, out TGpu? gpu, out int version)
    {
        if (_entries.TryGetValue(source.Id, out var entry))
        {
            gpu = entry.Gpu;
            version = entry.Version;
            return true;
        }

        gpu = null;
        version = 0;
        return false;
    }

    public void Set(EngineTexture source, TGpu gpu)
    {
        var bytes = (long)source.Width * source.Height * 4;
        if (_entries.TryGetValue(source.Id, out var entry))
        {
            if (!ReferenceEquals(entry.Gpu, gpu))
            {
                Release(entry);
                GC.AddMemoryPressure(bytes);
            }

            entry.Gpu = gpu;
            entry.Bytes = bytes;
            entry.Version = source.Version;
            return;
        }

        GC.AddMemoryPressure(bytes);
        _entries[source.Id] = new Entry(new WeakReference<EngineTexture>(source), gpu, source.Version) { Bytes = bytes };
    }

    /// <summary>Disposes the GPU copies of textures the game no longer holds; returns how many.</summary>
    public int Sweep()
    {
        _dead.Clear();
        foreach (var (id, entry) in _entries)
        {
            if (!entry.Source.TryGetTarget(out _))
            {
                _dead.Add(id);
            }
        }

        foreach (var id in _dead)
        {
            _entries.Remove(id, out var entry);
            Release(entry!);
        }

        return _dead.Count;
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            Release(entry);
        }

        _entries.Clear();
    }

    private static void Release(Entry entry)
    {
        entry.Gpu.Dispose();
        GC.RemoveMemoryPressure(entry.Bytes);
    }

    private sealed class Entry(WeakReference<EngineTexture> source, TGpu gpu, int version)
    {
        public WeakReference<EngineTexture> Source { get; } = source;

        public TGpu Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;

        public long Bytes { get; set; }
    }
}
