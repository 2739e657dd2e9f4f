using Engine.Storage;

namespace Tamsel.Utility;

/// <summary>
/// Where the game's local files live. The program sets the folder once at start (from
/// --data-dir or the platform default); tests point it at a temporary folder.
/// </summary>
public static class GameStorage
{
    private static DataFolder? s_folder;
    private static SettingsStore? s_settings;

    public static DataFolder folder => s_folder ??= DataFolder.Resolve();

    public static SettingsStore settings => s_settings ??= new SettingsStore(folder, writer);

    /// <summary>The one writer of every file the game writes.</summary>
    public static AtomicFileWriter writer => AtomicFileWriter.Shared;

    public static void Configure(DataFolder dataFolder)
    {
        s_folder = dataFolder;
        s_settings = new SettingsStore(dataFolder, writer);
    }
}
