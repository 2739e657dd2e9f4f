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
    // Tests that touch the game's statics take this lock, since xunit runs classes in parallel.
    public static readonly SemaphoreSlim Gate = new(1, 1);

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

/// <summary>Owns the statics for one test: a fresh data folder, a new-player save record, a recorder.</summary>
internal sealed class GameScope : IDisposable
{
    private GameScope(string folder)
    {
        Folder = folder;
        GameStorage.Configure(DataFolder.Resolve(folder));
        SecretConfig.Reload();
        SingletonContainer.Clear();
        Analytics = new AnalyticsRecorder();
        AnalyticsEventSender.service = Analytics;
    }

    public string Folder { get; }

    public AnalyticsRecorder Analytics { get; }

    public string SaveFolder => Path.Combine(Folder, "tamsel_local_data");

    public static async Task<GameScope> EnterAsync(bool loadShippedTables = true)
    {
        await TestEnvironment.Gate.WaitAsync();
        try
        {
            string folder = Path.Combine(Path.GetTempPath(), "tamsel-data-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            var scope = new GameScope(folder);
            if (loadShippedTables)
            {
                await TestEnvironment.LoadShippedTablesAsync();
            }

            await UserData.Load();
            return scope;
        }
        catch
        {
            TestEnvironment.Gate.Release();
            throw;
        }
    }

    public void Dispose()
    {
        SingletonContainer.Clear();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }

        TestEnvironment.Gate.Release();
    }
}
