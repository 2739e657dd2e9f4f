using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// A small key-value store kept as one JSON object in "settings.json" of the data folder.
/// Values are strings or integers; every change is written through at once.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly string _path;
    private readonly AtomicFileWriter _writer;
    private readonly object _gate = new();
    private JsonObject? _values;

    /// <summary>Creates a store over the data folder's settings file, written through the given writer.</summary>
    public SettingsStore(DataFolder folder, AtomicFileWriter writer)
    {
        _path = folder.GetPath(FileName);
        _writer = writer;
    }

    /// <summary>Path of the settings file.</summary>
    public string FilePath => _path;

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

        _writer.Write(_path, snapshot);
    }

    private void Set(string key, JsonNode node)
    {
        byte[] snapshot;
        lock (_gate)
        {
            Values[key] = node;
            snapshot = Snapshot();
        }

        // Synchronous on purpose: a setting is tiny and must be on disk before the caller goes on.
        _writer.Write(_path, snapshot);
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
            if (JsonNode.Parse(File.ReadAllBytes(_path)) is JsonObject stored)
            {
                return stored;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }

        // Keep what could not be read; the next write must not destroy it.
        _writer.MarkUnreadable(_path);
        return new JsonObject();
    }
}
