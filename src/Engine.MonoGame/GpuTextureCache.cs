using EngineTexture = Engine.Graphics.Texture2D;

namespace Engine.MonoGame;

/// <summary>
/// The GPU copies of engine textures, by texture id. An entry holds its engine texture only weakly:
/// once the game drops a texture (a screen unloaded), <see cref="Sweep"/> disposes its GPU copy,
/// which would otherwise stay for the life of the window.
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
        if (_entries.TryGetValue(source.Id, out var entry))
        {
            if (!ReferenceEquals(entry.Gpu, gpu))
            {
                entry.Gpu.Dispose();
            }

            entry.Gpu = gpu;
            entry.Version = source.Version;
            return;
        }

        _entries[source.Id] = new Entry(new WeakReference<EngineTexture>(source), gpu, source.Version);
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
            entry!.Gpu.Dispose();
        }

        return _dead.Count;
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Gpu.Dispose();
        }

        _entries.Clear();
    }

    private sealed class Entry(WeakReference<EngineTexture> source, TGpu gpu, int version)
    {
        public WeakReference<EngineTexture> Source { get; } = source;

        public TGpu Gpu { get; set; } = gpu;

        public int Version { get; set; } = version;
    }
}
