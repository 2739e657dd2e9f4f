using System.Collections.Concurrent;
using System.Text;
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
    private readonly Dictionary<string, TemplateSource> _templateSources = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, AssetDependencies, Task<object?>>> _composites = new();
    private readonly ConcurrentQueue<Job> _finished = new();
    private readonly List<Job> _deferred = new();
    private readonly object _pendingGate = new();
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
        RegisterLoader(s_fontExtensions, static (path, bytes) => Font.FromBytes(bytes, NameOf(path)));
        _loaders[typeof(SliceTable)] = new Loader(s_textExtensions, static (_, bytes) => SliceTable.Parse(bytes), static () => SliceTable.Empty);
        RegisterComposite(LoadSpriteAsync);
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
    /// Teaches the catalogue templates that need other assets before they can be built, such as a
    /// figure that needs its rig, its motions and its part sheet. A load of "<paramref name="folder"/>name"
    /// that has no template registered in code runs <paramref name="prepare"/> on the main thread
    /// with the name; what it loads through the <see cref="AssetDependencies"/> it is given stays
    /// loaded while the template is, and is released with it. <paramref name="prepare"/> returns the
    /// builder of the tree, or null when there is no such template.
    /// </summary>
    /// <example>
    /// A figure at "Character/chara_0101", loaded and released like any template:
    /// <code>
    /// catalogue.RegisterTemplateSource("Character/", async (name, dependencies) =>
    /// {
    ///     var rig = await dependencies.LoadAsync&lt;CharacterRig&gt;("CharacterRig/" + name);
    ///     var sheet = rig is null ? null : await dependencies.LoadAsync&lt;Texture2D&gt;(rig.Sheet);
    ///     return sheet is null ? null : parent => BuildFigure(rig!, sheet, parent);
    /// });
    /// var handle = await catalogue.LoadAsync&lt;Template&gt;("Character/chara_0101");
    /// var figure = handle.Asset?.Instantiate(container);
    /// catalogue.Release(handle); // with the last release the rig and the sheet go too
    /// </code>
    /// </example>
    public void RegisterTemplateSource(string folder, Func<string, AssetDependencies, Task<Func<Transform?, GameObject>?>> prepare)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(prepare);
        if (!folder.EndsWith('/'))
        {
            throw new ArgumentException("A template folder ends in '/'.", nameof(folder));
        }

        _templateSources[folder] = new TemplateSource(prepare);
    }

    /// <summary>
    /// Teaches the catalogue a kind of asset made on the main thread from other assets, as a
    /// <see cref="Sprite"/> is made from its <see cref="Texture2D"/> and the <see cref="SliceTable"/>.
    /// <paramref name="build"/> gets the address and loads what it needs through the
    /// <see cref="AssetDependencies"/>, which stay loaded while the asset is; null fails the load.
    /// </summary>
    public void RegisterComposite<T>(Func<string, AssetDependencies, Task<T?>> build)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(build);
        _loaders.Remove(typeof(T));
        _composites[typeof(T)] = async (address, dependencies) => await build(address, dependencies).ConfigureAwait(true);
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
        _composites.Remove(typeof(T));
        _loaders[typeof(T)] = new Loader(extensions.ToArray(), (path, bytes) => decode(path, bytes));
    }

    /// <summary>
    /// Loads the asset at <paramref name="address"/>. Built in: <see cref="Texture2D"/> (.png),
    /// <see cref="Sprite"/> (the texture of the same address with its nine-slice border from the
    /// <see cref="SliceTable"/> at <see cref="SliceTableAddress"/>), <see cref="AudioClip"/> (.wav),
    /// <see cref="TextAsset"/> (.json, .txt, .md), <see cref="Font"/> (.otf, .ttf) and
    /// <see cref="Template"/> (registered in code, or made by a <see cref="RegisterTemplateSource"/>);
    /// others through <see cref="RegisterLoader"/> and <see cref="RegisterComposite"/>. Fails (a
    /// handle with <see cref="AssetHandle.Succeeded"/> false) rather than throwing; cancelling
    /// <paramref name="cancellationToken"/> cancels only this caller's wait.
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

        if (typeof(T) == typeof(Template) && _templates.TryGetValue(address, out var build))
        {
            job.Asset = new Template(address, build);
            _finished.Enqueue(job);
        }
        else if (typeof(T) == typeof(Template))
        {
            var folder = address.LastIndexOf('/') is var slash and >= 0 ? address[..(slash + 1)] : string.Empty;
            if (_templateSources.TryGetValue(folder, out var source))
            {
                RunComposite(job, dependencies => source.PrepareAsync(address, address[folder.Length..], dependencies)).Forget();
            }
            else
            {
                job.Error = $"No template is registered at \"{address}\".";
                _finished.Enqueue(job);
            }
        }
        else if (_composites.TryGetValue(typeof(T), out var composite))
        {
            RunComposite(job, dependencies => composite(address, dependencies)).Forget();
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

    /// <summary>
    /// Loads a file asset on the calling thread, for the one caller that cannot wait: a text laid out
    /// before its font has arrived (<see cref="FontLibrary"/>). An asset already loaded is shared; one
    /// still on its way is read again and not shared. Prefer <see cref="LoadAsync"/>.
    /// </summary>
    internal AssetHandle<T> LoadNow<T>(string address)
        where T : class
    {
        var key = (address, typeof(T));
        if (_entries.TryGetValue(key, out var entry) && !entry.Loading)
        {
            entry.References++;
            return new AssetHandle<T>(address, (T)entry.Asset!, null);
        }

        if (!_loaders.TryGetValue(typeof(T), out var loader) || !IsSafeAddress(address))
        {
            return new AssetHandle<T>(address, null, $"\"{address}\" cannot be loaded as {typeof(T).Name}.");
        }

        var job = new Job(key, _runtime.Time.FrameCount);
        Read(job, loader);
        if (job.Error is not null || job.Asset is not T asset)
        {
            Log.Warning($"Asset load failed: {job.Error}");
            return new AssetHandle<T>(address, null, job.Error ?? "decoded to nothing");
        }

        if (entry is not null)
        {
            // Not the entry's asset: giving this handle back must not count against the entry.
            return new AssetHandle<T>(address, asset, null) { IsReleased = true };
        }

        _entries[key] = new Entry { Asset = asset, Loading = false, References = 1 };
        return new AssetHandle<T>(address, asset, null);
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
            Drop(entry.Asset, entry.Dependencies);
        }
    }

    /// <summary>The address of the nine-slice borders that sprites take.</summary>
    public const string SliceTableAddress = "UI/slices";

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

    private static void Drop(object? asset, AssetDependencies? dependencies)
    {
        (asset as IDisposable)?.Dispose();
        dependencies?.ReleaseAll();
    }

    private static async Task<Sprite?> LoadSpriteAsync(string address, AssetDependencies dependencies)
    {
        var textureLoad = dependencies.LoadAsync<Texture2D>(address);
        var slicesLoad = dependencies.LoadAsync<SliceTable>(SliceTableAddress);
        var texture = await textureLoad.ConfigureAwait(true);
        var slices = await slicesLoad.ConfigureAwait(true);
        return texture is null ? null : Sprite.FromTexture(texture, slices?.BorderOf(address) ?? default, texture.Name);
    }

    // Runs on the main thread; the finished asset is handed over like a worker's read, so it is
    // delivered in the Tasks phase and never in the frame that asked.
    private async Task RunComposite(Job job, Func<AssetDependencies, Task<object?>> build)
    {
        var dependencies = new AssetDependencies(this);
        try
        {
            job.Asset = await build(dependencies).ConfigureAwait(true);
            job.Error = job.Asset is null ? $"\"{job.Key.Address}\" could not be made from its parts." : null;
        }
        catch (Exception exception)
        {
            job.Asset = null;
            job.Error = $"\"{job.Key.Address}\" could not be made: {exception.Message}";
        }

        if (job.Error is null)
        {
            job.Dependencies = dependencies;
        }
        else
        {
            dependencies.ReleaseAll();
        }

        _finished.Enqueue(job);
    }

    private void ReadOnWorker(Job job, Loader loader)
    {
        Read(job, loader);

        // Hand the result over before the count drops, so a host that waits for the count finds it queued.
        _finished.Enqueue(job);
        lock (_pendingGate)
        {
            _pendingReads--;
            Monitor.PulseAll(_pendingGate);
        }
    }

    private void Read(Job job, Loader loader)
    {
        try
        {
            var path = FindFile(job.Key.Address, loader.Extensions);
            if (path is null && loader.Missing is not null)
            {
                job.Asset = loader.Missing();
            }
            else if (path is null)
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
            Drop(job.Asset, job.Dependencies);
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
            entry.Dependencies = job.Dependencies;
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
            Drop(entry.Asset, entry.Dependencies);
        }
    }

    private sealed class Entry
    {
        public object? Asset;
        public AssetDependencies? Dependencies;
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

        public AssetDependencies? Dependencies { get; set; }
    }

    // Missing makes the asset of an absent file, for kinds where absence means empty.
    private sealed record Loader(string[] Extensions, Func<string, byte[], object> Decode, Func<object>? Missing = null);

    private sealed class TemplateSource(Func<string, AssetDependencies, Task<Func<Transform?, GameObject>?>> prepare)
    {
        public async Task<object?> PrepareAsync(string address, string name, AssetDependencies dependencies)
        {
            var build = await prepare(name, dependencies).ConfigureAwait(true);
            return build is null ? null : new Template(address, build);
        }
    }
}
