using Engine.Storage;

namespace Tamsel.Utility;

/// <summary>
/// Where the running game's local files live: a facade over the current game context's store.
/// The program sets the folder once at start (from --data-dir or the platform default); tests
/// point it at a temporary folder.
/// </summary>
public static class GameStorage
{
    public static DataFolder folder => GameContext.current.storage.folder;

    public static SettingsStore settings => GameContext.current.storage.settings;

    /// <summary>The one entry point through which the game writes its files.</summary>
    public static FileSaver saver => GameContext.current.storage.saver;

    /// <summary>The writer underneath <see cref="saver"/>.</summary>
    public static AtomicFileWriter writer => GameContext.current.storage.writer;

    public static void Configure(DataFolder dataFolder)
    {
        GameContext.current.UseDataFolder(dataFolder);
    }
}
