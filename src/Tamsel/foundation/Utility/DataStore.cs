using Engine.Storage;

namespace Tamsel.Utility;

/// <summary>One game's local files: the data folder, the settings kept in it and the one writer of its files.</summary>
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

    public DataFolder folder => _resolved ??= _folder ?? DataFolder.Resolve();

    public SettingsStore settings => _settings ??= new SettingsStore(folder, writer);

    /// <summary>The one writer of every file of this folder, so a path never has two.</summary>
    public AtomicFileWriter writer { get; } = new();

    /// <summary>The configuration values read from the built-in defaults and this folder; kept by <see cref="SecretConfig"/>.</summary>
    internal SecretConfig.Settings? secretSettings { get; set; }
}
