using Engine.Storage;
using Tamsel.Data;
using Tamsel.Monitoring;
using Tamsel.Utility;

namespace Tamsel.Tests.Data;

/// <summary>In-memory master documents and a private data folder for one test.</summary>
internal sealed class MemorySource : IMasterDataSource
{
    private readonly Dictionary<string, string> _texts = new();

    public MemorySource Add(string dataName, string json)
    {
        _texts["Masters/" + dataName + "_data"] = json;
        return this;
    }

    public Task<string?> LoadTextAsync(string address)
    {
        return Task.FromResult(_texts.TryGetValue(address, out string? text) ? text : null);
    }
}

internal static class TestEnvironment
{
    public static string RepositoryRoot
    {
        get
        {
            string? dir = AppContext.BaseDirectory;
            while (dir is not null && !File.Exists(Path.Combine(dir, "Tamsel.sln")))
            {
                dir = Path.GetDirectoryName(dir);
            }

            return dir ?? throw new InvalidOperationException("Repository root not found.");
        }
    }

    public static string AssetsRoot => Path.Combine(RepositoryRoot, "assets");

    public static async Task LoadShippedTablesAsync()
    {
        MasterDataLoader.source = new DirectoryMasterDataSource(AssetsRoot);
        await MasterDataInitializer.Initialize();
    }
}

/// <summary>
/// One test's game without an engine: its own context (a fresh data folder, a new-player save
/// record, a recorder for the analytics) made current for the test's code until disposed.
/// </summary>
internal sealed class GameScope : IDisposable
{
    private readonly IDisposable _entered;

    private GameScope(string folder)
    {
        Folder = folder;
        Context = new GameContext(DataFolder.Resolve(folder));
        Analytics = new AnalyticsRecorder();
        Context.analyticsService = Analytics;
        _entered = GameContext.Enter(Context);
    }

    public string Folder { get; }

    public GameContext Context { get; }

    public AnalyticsRecorder Analytics { get; }

    public string SaveFolder => Path.Combine(Folder, "tamsel_local_data");

    // Not async: the context entered here must stay current for the caller. A helper that
    // awaits this must not be async either, or the context ends with it.
    public static Task<GameScope> EnterAsync(bool loadShippedTables = true)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tamsel-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new GameScope(folder).LoadAsync(loadShippedTables);
    }

    public void Dispose()
    {
        _entered.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private async Task<GameScope> LoadAsync(bool loadShippedTables)
    {
        if (loadShippedTables)
        {
            await TestEnvironment.LoadShippedTablesAsync();
        }

        await UserData.Load();
        return this;
    }
}
