using System.Collections.Concurrent;
using Engine;
using Engine.Storage;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Utility;

namespace Tamsel;

/// <summary>
/// Everything one run of the game keeps: the plain singletons (the save records), the data folder
/// with its files, the master tables, the analytics sink and clock, the scene managers, the shared
/// animation groups, the URL opener, the button lock and the test hooks. Each engine has one,
/// built by the composition root; the static names the screens use (<c>UserData.instance</c>,
/// <see cref="SingletonContainer"/>, <c>StageData.dataList</c>, the managers' <c>instance</c>)
/// are facades over <see cref="current"/>, so two games in one process never see each other.
/// </summary>
public sealed class GameContext
{
    // Code that runs without an engine (data tests, tools) names its context for its async flow.
    private static readonly AsyncLocal<GameContext?> s_entered = new();

    private readonly Dictionary<Type, Component> _managers = new();

    /// <summary>A context whose files live in <paramref name="dataFolder"/>, or the platform's data folder.</summary>
    public GameContext(DataFolder? dataFolder = null)
    {
        storage = new DataStore(dataFolder);
    }

    /// <summary>
    /// The context of the calling code: the one entered on this async flow, else the one of the
    /// engine running on this thread.
    /// </summary>
    public static GameContext current => currentOrNull ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary><see cref="current"/>, or null when no game runs here.</summary>
    public static GameContext? currentOrNull
    {
        get
        {
            if (s_entered.Value is { } entered)
            {
                return entered;
            }

            return Runtime.CurrentOrNull is { } runtime ? Of(runtime) : null;
        }
    }

    /// <summary>The registries keyed by class name behind <see cref="SingletonContainer"/>.</summary>
    public Dictionary<string, object?> singletons { get; } = new(StringComparer.Ordinal);

    /// <summary>The data folder, its settings and the writer of its files.</summary>
    public DataStore storage { get; private set; }

    /// <summary>Where the master documents come from; set by the composition root.</summary>
    public IMasterDataSource? masterDataSource { get; set; }

    /// <summary>The loaded master tables, by table.</summary>
    /// <remarks>Concurrent: without an engine's main thread, the tables' loads finish on worker threads at once.</remarks>
    internal ConcurrentDictionary<Type, object> masterTables { get; } = new();

    /// <summary>Where analytics events go; the JSON-lines log in the data folder unless replaced.</summary>
    public IAnalyticsService? analyticsService { get; set; }

    /// <summary>The device's local time for the analytics events.</summary>
    public Func<DateTime>? localClock { get; set; }

    /// <summary>The screen framework's side of localization.</summary>
    public ILocalizeScreens? localizeScreens { get; set; }

    /// <summary>The popups and country test behind the consent flows.</summary>
    public IConsentPrompts? consentPrompts { get; set; }

    /// <summary>Buttons pressed and not yet released (plus their two-frame grace), across all screens.</summary>
    internal int buttonsInAction { get; set; }

    /// <summary>The animation groups that tick in step; owned by the synced animations.</summary>
    internal View.SyncedGroups syncedGroups { get; } = new();

    /// <summary>The URL opener of this run, once created.</summary>
    internal DelayedUrlOpener? urlOpener { get; set; }

    /// <summary>Test hook: the buttons' sound player instead of the sound manager.</summary>
    internal Action<string>? buttonSePlayer { get; set; }

    /// <summary>Test hook: the consent popup's sound player instead of the sound manager.</summary>
    internal Action<string>? agreementSePlayer { get; set; }

    /// <summary>
    /// The context of <paramref name="runtime"/>; an engine used before the composition root ran
    /// gets the entered context or a new one, so components and statics agree on it.
    /// </summary>
    public static GameContext Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetSystem(static _ => s_entered.Value ?? new GameContext());
    }

    /// <summary>
    /// Makes <paramref name="context"/> current for the calling code and what it awaits, until the
    /// result is disposed. For code that runs the game's data without an engine.
    /// </summary>
    public static IDisposable Enter(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var previous = s_entered.Value;
        s_entered.Value = context;
        return new Entered(previous);
    }

    /// <summary>Moves the context's files to <paramref name="dataFolder"/> (the command line's choice).</summary>
    public void UseDataFolder(DataFolder dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        storage = new DataStore(dataFolder);
    }

    internal T? GetManager<T>()
        where T : Component
    {
        return _managers.TryGetValue(typeof(T), out var manager) ? (T)manager : null;
    }

    internal void SetManager<T>(T? manager)
        where T : Component
    {
        if (manager is null)
        {
            _managers.Remove(typeof(T));
        }
        else
        {
            _managers[typeof(T)] = manager;
        }
    }

    private sealed class Entered : IDisposable
    {
        private readonly GameContext? _previous;
        private bool _disposed;

        public Entered(GameContext? previous)
        {
            _previous = previous;
        }

        public void Dispose()
        {
            if (!_disposed)
            {
                _disposed = true;
                s_entered.Value = _previous;
            }
        }
    }
}
