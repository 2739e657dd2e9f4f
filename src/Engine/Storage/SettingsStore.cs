using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Tasks;

namespace Engine.Storage;

/// <summary>
/// A small key-value store kept as one JSON object in "settings.json" of the data folder.
/// Values are strings or integers; every change is snapshotted at once and written off the
/// calling thread through the game's <see cref="FileSaver"/>.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly string _path;
    private readonly FileSaver _saver;
    private readonly object _gate = new();
    private JsonObject? _values;
    private Task _saving = Task.CompletedTask;

    /// <summary>Creates a store over the data folder's settings file, saved through <paramref name="saver"/>.</summary>
    public SettingsStore(DataFolder folder, FileSaver saver)
    {
        _path = folder.GetPath(FileName);
        _saver = saver;
    }

    /// <summary>Creates a store over the data folder's settings file, written through the given writer.</summary>
    public SettingsStore(DataFolder folder, AtomicFileWriter writer)
        : this(folder, new FileSaver(writer))
    {
    }

    /// <summary>Path of the settings file.</summary>
    public string FilePath => _path;

    /// <summary>The write of the latest change: done when it, or a later one, is on disk; failed when that write failed.</summary>
    public Task Saving
    {
        get
        {
            lock (_gate)
            {
                return _saving;
            }
        }
    }

    /// <summary>Whether the key has a stored value.</summary>
    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return Values.ContainsKey(key);
        }
    }

    /// <summary>The stored string of the key, or <paramref name="defaultValue"/> when it is missing or not a string.</summary>
    public string GetString(string key, string defaultValue)
    {
        lock (_gate)
        {
            return Values[key] is JsonValue value && value.TryGetValue(out string? text) ? text : defaultValue;
        }
    }

    /// <summary>The stored integer of the key, or <paramref name="defaultValue"/> when it is missing or not an integer.</summary>
    public int GetInt(string key, int defaultValue)
    {
        lock (_gate)
        {
            return Values[key] is JsonValue value && value.TryGetValue(out int number) ? number : defaultValue;
        }
    }

    /// <summary>Stores a string and writes the file.</summary>
    public void SetString(string key, string value)
    {
        Set(key, JsonValue.Create(value));
    }

    /// <summary>Stores an integer and writes the file.</summary>
    public void SetInt(string key, int value)
    {
        Set(key, JsonValue.Create(value));
    }

    /// <summary>Removes a key and writes the file.</summary>
    public void DeleteKey(string key)
    {
        byte[] snapshot;
        lock (_gate)
        {
            if (!Values.Remove(key))
            {
                return;
            }

            snapshot = Snapshot();
        }

        Save(snapshot);
    }

    private void Set(string key, JsonNode node)
    {
        byte[] snapshot;
        lock (_gate)
        {
            Values[key] = node;
            snapshot = Snapshot();
        }

        Save(snapshot);
    }

    // The caller goes on at once; a failed write is logged, and the next change writes the whole store again.
    private void Save(byte[] snapshot)
    {
        Task saving = _saver.Save(_path, snapshot);
        lock (_gate)
        {
            _saving = saving;
        }

        saving.Forget();
    }

    private byte[] Snapshot()
    {
        return JsonSerializer.SerializeToUtf8Bytes(Values, s_writeOptions);
    }

    private static readonly JsonSerializerOptions s_writeOptions = new() { WriteIndented = true };

    private JsonObject Values
    {
        get
        {
            _values ??= Read();
            return _values;
        }
    }

    private JsonObject Read()
    {
        if (!File.Exists(_path))
        {
            return new JsonObject();
        }

        try
        {
            byte[] bytes = File.ReadAllBytes(_path);

            // The nodes parse lazily, so a duplicate key or a broken string would otherwise throw
            // later, from whichever read first touches it.
            using (JsonDocument document = JsonDocument.Parse(bytes))
            {
                Validate(document.RootElement);
            }

            if (JsonNode.Parse(bytes) is JsonObject stored)
            {
                return stored;
            }

            Log.Warning($"The settings file {_path} does not hold an object; it is kept aside and the defaults are used.");
        }
        catch (Exception e)
        {
            Log.Warning($"The settings file {_path} could not be read ({e.Message}); it is kept aside and the defaults are used.");
        }

        // Keep what could not be read; the next write must not destroy it.
        _saver.MarkUnreadable(_path);
        return new JsonObject();
    }

    private static void Validate(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    if (!names.Add(property.Name))
                    {
                        throw new InvalidDataException($"the key \"{property.Name}\" appears twice");
                    }

                    Validate(property.Value);
                }

                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray())
                {
                    Validate(item);
                }

                break;
            case JsonValueKind.String:
                // Throws on bytes that are not UTF-8.
                _ = element.GetString();
                break;
        }
    }
}
