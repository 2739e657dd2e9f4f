using System.Collections.Concurrent;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine.Audio;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Tasks;
using Engine.Text;
using StbImageSharp;

namespace Engine.Assets;

/// <summary>
/// Loads assets by address ("Folder/name" is the file assets/Folder/name.&lt;ext&gt;, or a template
/// registered in code) and keeps each loaded asset while any caller holds it.
/// <para>
/// A load reads and decodes on a worker thread and completes on the main thread in the Tasks
/// phase of a later frame, never the frame that asked. Loading an address that is already
/// loaded completes at once with the same asset. A missing, unreadable or unsafe address (one
/// that climbs out of assets/, such as "../x" or a rooted path) gives a failed handle, never an
/// exception. Every successful handle counts one reference per address and kind; the asset is
/// dropped when the last one is released, and a later load reads it again.
/// </para>
/// </summary>
public sealed class AssetCatalogue
{
    private static readonly string[] s_textExtensions = [".json", ".txt", ".md"];
    private static readonly string[] s_pictureExtensions = [".png"];
    private static readonly string[] s_soundExtensions = [".wav"];
    private static readonly string[] s_fontExtensions = [".otf", ".ttf"];

    private readonly Runtime _runtime;
    private readonly string _rootWithSeparator;
    private readonly Dictionary<(string Address, Type Type), Entry> _entries = new();
    private readonly Dictionary<Type, Loader> _loaders = new();
    private readonly Dictionary<string, Func<Transform?, GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Job> _finished = new();
    private readonly List<Job> _deferred = new();
    private readonly object _pendingGate = new();
    private readonly object _slicesGate = new();
    private Dictionary<string, Vector4>? _slices;
    private int _pendingReads;

    private AssetCatalogue(Runtime runtime, string rootDirectory)
    {
        _runtime = runtime;
        RootDirectory = Path.GetFullPath(rootDirectory);
        _rootWithSeparator = Path.EndsInDirectorySeparator(RootDirectory) ? RootDirectory : RootDirectory + Path.DirectorySeparatorChar;

        // Continuations of completed loads run on the main context, so the scheduler must exist.
        MainThreadScheduler.Of(runtime);
        runtime.AddSystem(FrameSlot.AssetDeliveries, DeliverFinished);

        RegisterLoader(s_pictureExtensions, static (path, bytes) => DecodeTexture(bytes, NameOf(path)));
        RegisterLoader(s_textExtensions, static (path, bytes) => new TextAsset(NameOf(path), DecodeText(bytes)));
        RegisterLoader(s_soundExtensions, static (path, bytes) => WavReader.Read(bytes, NameOf(path)));
        RegisterLoader(s_fontExtensions, static (path, bytes) => FontLibrary.Shared(path) ?? Font.FromBytes(bytes, NameOf(path)));
        _loaders[typeof(Sprite)] = new Loader(s_pictureExtensions, DecodeSprite);
    }

    /// <summary>The folder addresses are resolved in.</summary>
    public string RootDirectory { get; }

    /// <summary>Worker-thread reads not yet handed back to the main thread.</summary>
    public int PendingReads => Volatile.Read(ref _pendingReads);

    /// <summary>The catalogue of the engine running on this thread.</summary>
    public static AssetCatalogue Current => Of(Runtime.Current);

    /// <summary>
    /// The catalogue of <paramref name="runtime"/>, installed on first use over the host options'
    /// <see cref="HostOptions.AssetsDirectory"/>, else over <see cref="FindDefaultRoot"/>.
    /// </summary>
    public static AssetCatalogue Of(Runtime runtime) =>
        runtime.GetSystem(static rt => new AssetCatalogue(rt, rt.FindSystem<HostOptions>()?.AssetsDirectory ?? FindDefaultRoot()));

    /// <summary>Installs a catalogue over <paramref name="rootDirectory"/> for <paramref name="runtime"/> (tests use a temporary folder).</summary>
    public static AssetCatalogue Install(Runtime runtime, string rootDirectory)
    {
        if (runtime.FindSystem<AssetCatalogue>() is not null)
        {
            throw new InvalidOperationException("The engine has a catalogue already.");
        }

        var catalogue = new AssetCatalogue(runtime, rootDirectory);
        runtime.SetSystem(catalogue);
        return catalogue;
    }

    /// <summary>The assets/ folder beside the program.</summary>
    public static string FindDefaultRoot() => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Registers the builder of the template at <paramref name="address"/>; a later registration replaces it.</summary>
    public void RegisterTemplate(string address, Func<Transform?, GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(build);
        _templates[address] = build;
    }

    /// <summary>
    /// Teaches the catalogue a kind of asset: files with one of <paramref name="extensions"/> (tried
    /// in order, with the dot) decoded by <paramref name="decode"/> on a worker thread from the path
    /// and the file's bytes.
    /// </summary>
    public void RegisterLoader<T>(string[] extensions, Func<string, byte[], T> decode)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(extensions);
        ArgumentNullException.ThrowIfNull(decode);
        _loaders[typeof(T)] = new Loader(extensions.ToArray(), (path, bytes) => decode(path, bytes));
    }

    /// <summary>
    /// Loads the asset at <paramref name="address"/>. Built in: <see cref="Texture2D"/> and
    /// <see cref="Sprite"/> (.png; sprites take their borders from UI/slices.json), <see cref="AudioClip"/>
    /// (.wav), <see cref="TextAsset"/> (.json, .txt, .md), <see cref="Font"/> (.otf, .ttf; the files of
    /// <see cref="FontLibrary"/> give its shared fonts) and <see cref="Template"/>; others through
    /// <see cref="RegisterLoader"/>. Fails (a handle with <see cref="AssetHandle.Succeeded"/> false)
    /// rather than throwing; cancelling <paramref name="cancellationToken"/> cancels only this caller's wait.
    /// </summary>
    public Task<AssetHandle<T>> LoadAsync<T>(string address, CancellationToken cancellationToken = default)
        where T : class
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromCanceled<AssetHandle<T>>(cancellationToken);
        }

        address ??= string.Empty;
        var key = (address, typeof(T));
        if (_entries.TryGetValue(key, out var entry))
        {
            if (!entry.Loading)
            {
                entry.References++;
                return Task.FromResult(new AssetHandle<T>(address, (T)entry.Asset!, null));
            }

            return AddWaiter<T>(entry, address, cancellationToken);
        }

        entry = new Entry();
        _entries[key] = entry;
        var task = AddWaiter<T>(entry, address, cancellationToken);
        var job = new Job(key, _runtime.Time.FrameCount);

        if (typeof(T) == typeof(Template))
        {
            job.Asset = _templates.TryGetValue(address, out var build) ? new Template(address, build) : null;
            job.Error = job.Asset is null ? $"No template is registered at \"{address}\"." : null;
            _finished.Enqueue(job);
        }
        else if (!_loaders.TryGetValue(typeof(T), out var loader))
        {
            job.Error = $"No loader for assets of type {typeof(T).Name}.";
            _finished.Enqueue(job);
        }
        else if (!IsSafeAddress(address))
        {
            job.Error = $"\"{address}\" is not an address inside the assets folder.";
            _finished.Enqueue(job);
        }
        else
        {
            lock (_pendingGate)
            {
                _pendingReads++;
            }

            ThreadPool.UnsafeQueueUserWorkItem(static state => state.Catalogue.ReadOnWorker(state.Job, state.Loader), (Catalogue: this, Job: job, Loader: loader), preferLocal: false);
        }

        return task;
    }

    /// <summary>Gives back a handle; the asset is dropped with its last reference. Null, failed and released handles are ignored.</summary>
    public void Release(AssetHandle? handle)
    {
        if (handle is null || handle.IsReleased || !handle.Succeeded)
        {
            return;
        }

        handle.IsReleased = true;
        var key = (handle.Address, handle.AssetType);
        if (!_entries.TryGetValue(key, out var entry) || entry.Loading)
        {
            return;
        }

        if (--entry.References <= 0)
        {
            _entries.Remove(key);
            (entry.Asset as IDisposable)?.Dispose();
        }
    }

    /// <summary>References held on the loaded asset of <paramref name="address"/> and kind <typeparamref name="T"/>; 0 when not loaded.</summary>
    public int ReferenceCount<T>(string address)
        where T : class => _entries.TryGetValue((address, typeof(T)), out var entry) && !entry.Loading ? entry.References : 0;

    /// <summary>Blocks until every worker-thread read has been handed back, or <paramref name="timeout"/> passes; true when none is left.</summary>
    public bool WaitForPendingReads(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_pendingGate)
        {
            while (_pendingReads > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_pendingGate, (int)Math.Min(left, int.MaxValue)))
                {
                    return _pendingReads == 0;
                }
            }

            return true;
        }
    }

    internal static bool IsSafeAddress(string address)
    {
        if (string.IsNullOrWhiteSpace(address) || Path.IsPathRooted(address) || address.IndexOfAny(['\\', ':', '\0']) >= 0)
        {
            return false;
        }

        foreach (var segment in address.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }
        }

        return true;
    }

    private static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    private static Texture2D DecodeTexture(byte[] bytes, string name)
    {
        // stb gives rows from the top, as Texture2D keeps them.
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        return new Texture2D(image.Width, image.Height, image.Data, name);
    }

    private static string DecodeText(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private Task<AssetHandle<T>> AddWaiter<T>(Entry entry, string address, CancellationToken cancellationToken)
        where T : class
    {
        var waiter = new Waiter<T>(address);
        if (cancellationToken.CanBeCanceled)
        {
            waiter.Registration = cancellationToken.Register(static state =>
            {
                var (completion, token) = ((TaskCompletionSource<AssetHandle<T>>, CancellationToken))state!;
                completion.TrySetCanceled(token);
            }, (waiter.Completion, cancellationToken));
        }

        entry.Waiters.Add(waiter);
        return waiter.Completion.Task;
    }

    private object DecodeSprite(string path, byte[] bytes)
    {
        var relative = Path.GetRelativePath(RootDirectory, path).Replace(Path.DirectorySeparatorChar, '/');
        var address = relative[..^Path.GetExtension(relative).Length];
        var texture = DecodeTexture(bytes, NameOf(path));
        return Sprite.FromTexture(texture, SliceBorder(address), NameOf(path));
    }

    private Vector4 SliceBorder(string address)
    {
        lock (_slicesGate)
        {
            _slices ??= ReadSlices();
            return _slices.TryGetValue(address, out var border) ? border : default;
        }
    }

    private Dictionary<string, Vector4> ReadSlices()
    {
        var slices = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        var path = Path.Combine(RootDirectory, "UI", "slices.json");
        if (!File.Exists(path))
        {
            return slices;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var values = property.Value;
                if (values.ValueKind == JsonValueKind.Array && values.GetArrayLength() == 4)
                {
                    slices[property.Name] = new Vector4(values[0].GetSingle(), values[1].GetSingle(), values[2].GetSingle(), values[3].GetSingle());
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException or FormatException)
        {
            Log.Warning($"UI/slices.json could not be read, sprites get no borders: {exception.Message}");
        }

        return slices;
    }

    private void ReadOnWorker(Job job, Loader loader)
    {
        try
        {
            var path = FindFile(job.Key.Address, loader.Extensions);
            if (path is null)
            {
                job.Error = $"No asset at \"{job.Key.Address}\".";
            }
            else
            {
                job.Asset = loader.Decode(path, File.ReadAllBytes(path));
                job.Error = job.Asset is null ? $"\"{job.Key.Address}\" decoded to nothing." : null;
            }
        }
        catch (Exception exception)
        {
            job.Error = $"\"{job.Key.Address}\" could not be loaded: {exception.Message}";
        }

        // Hand the result over before the count drops, so a host that waits for the count finds it queued.
        _finished.Enqueue(job);
        lock (_pendingGate)
        {
            _pendingReads--;
            Monitor.PulseAll(_pendingGate);
        }
    }

    private string? FindFile(string address, string[] extensions)
    {
        foreach (var extension in extensions)
        {
            var path = Path.GetFullPath(Path.Combine(RootDirectory, address + extension));
            if (path.StartsWith(_rootWithSeparator, StringComparison.Ordinal) && File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private void DeliverFinished()
    {
        var frame = _runtime.Time.FrameCount;
        var count = _deferred.Count;
        for (var i = 0; i < count; i++)
        {
            Deliver(_deferred[i]);
        }

        _deferred.RemoveRange(0, count);
        while (_finished.TryDequeue(out var job))
        {
            // A load never completes in the frame that asked for it, however fast the disk.
            if (job.RequestFrame >= frame)
            {
                _deferred.Add(job);
            }
            else
            {
                Deliver(job);
            }
        }
    }

    private void Deliver(Job job)
    {
        if (!_entries.TryGetValue(job.Key, out var entry) || !entry.Loading)
        {
            return;
        }

        if (job.Error is not null)
        {
            _entries.Remove(job.Key);
            Log.Warning($"Asset load failed: {job.Error}");
        }
        else
        {
            entry.Asset = job.Asset;
            entry.Loading = false;
        }

        var waiters = entry.Waiters.ToArray();
        entry.Waiters.Clear();
        foreach (var waiter in waiters)
        {
            waiter.Complete(entry, job.Asset, job.Error);
        }

        if (job.Error is null && entry.References == 0 && _entries.TryGetValue(job.Key, out var current) && current == entry)
        {
            // Every caller gave up waiting: nobody holds it.
            _entries.Remove(job.Key);
        }
    }

    private sealed class Entry
    {
        public object? Asset;
        public int References;
        public bool Loading = true;
        public readonly List<IWaiter> Waiters = new(1);
    }

    private interface IWaiter
    {
        void Complete(Entry entry, object? asset, string? error);
    }

    private sealed class Waiter<T> : IWaiter
        where T : class
    {
        private readonly string _address;

        public Waiter(string address) => _address = address;

        public TaskCompletionSource<AssetHandle<T>> Completion { get; } = new();

        public CancellationTokenRegistration Registration { get; set; }

        public void Complete(Entry entry, object? asset, string? error)
        {
            Registration.Dispose();
            if (error is not null)
            {
                Completion.TrySetResult(new AssetHandle<T>(_address, null, error));
                return;
            }

            // Counted before the caller's continuation runs, since it may release at once.
            entry.References++;
            if (!Completion.TrySetResult(new AssetHandle<T>(_address, (T)asset!, null)))
            {
                entry.References--;
            }
        }
    }

    private sealed class Job
    {
        public Job((string Address, Type Type) key, long requestFrame)
        {
            Key = key;
            RequestFrame = requestFrame;
        }

        public (string Address, Type Type) Key { get; }

        public long RequestFrame { get; }

        public object? Asset { get; set; }

        public string? Error { get; set; }
    }

    private sealed record Loader(string[] Extensions, Func<string, byte[], object> Decode);
}
