using Engine.Storage;

namespace Tamsel.Utility;

/// <summary>
/// One game's local files: the data folder, the settings kept in it and the one saver through
/// which every file of the folder is written.
/// </summary>
public sealed class DataStore
{
    private readonly DataFolder? _folder;
    private DataFolder? _resolved;
    private SettingsStore? _settings;

    /// <summary>A store over <paramref name="folder"/>, or over the platform's data folder when null.</summary>
    public DataStore(DataFolder? folder = null)
    {
        _folder = folder;
    }

    /// <summary>Name of the game's folder under the user's data home.</summary>
    public const string APP_FOLDER_NAME = "tamsel";

    public DataFolder folder => _resolved ??= _folder ?? DataFolder.Resolve(null, APP_FOLDER_NAME);

    public SettingsStore settings => _settings ??= new SettingsStore(folder, saver);

    /// <summary>The game's one entry point for writing files: save data and settings alike.</summary>
    public FileSaver saver { get; } = new();

    /// <summary>The writer underneath <see cref="saver"/>.</summary>
    public AtomicFileWriter writer => saver.Writer;

    /// <summary>The configuration values read from the built-in defaults and this folder; kept by <see cref="SecretConfig"/>.</summary>
    internal SecretConfig.Settings? secretSettings { get; set; }
}
