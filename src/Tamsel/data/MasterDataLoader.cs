using System.Globalization;
using System.Text.Json;
using Engine.Serialization;

namespace Tamsel.Data;

public static class MasterDataLoader
{
    public const string MASTERS_ADDRESS_FORMAT = "Masters/{0}_data";

    /// <summary>The text source of the running game's documents; set once by start-up.</summary>
    public static IMasterDataSource source
    {
        get => GameContext.current.masterDataSource ?? throw new InvalidOperationException("No master data source is set.");
        set => GameContext.current.masterDataSource = value;
    }

    // The tables belong to the running game: tests load different tables side by side.
    internal static T? GetTable<T>()
        where T : class
    {
        return GameContext.current.masterTables.TryGetValue(typeof(T), out object? table) ? (T)table : null;
    }

    internal static void SetTable<T>(T? table)
        where T : class
    {
        Dictionary<Type, object> tables = GameContext.current.masterTables;
        if (table is null)
        {
            tables.Remove(typeof(T));
        }
        else
        {
            tables[typeof(T)] = table;
        }
    }

    public static async Task<T> LoadJson<T>(string dataName) where T : class
    {
        string text = await GetJsonTextFile(dataName);
        return JsonSerializer.Deserialize<T>(text, JsonSetup.MasterRows)
            ?? throw new InvalidDataException("The master document " + FormatAddress(dataName) + " is null.");
    }

    public static async Task<string> GetJsonTextFile(string dataName)
    {
        string address = FormatAddress(dataName);
        return await source.LoadTextAsync(address)
            ?? throw new FileNotFoundException("The master document " + address + " could not be loaded.", address);
    }

    internal static string FormatAddress(string dataName)
    {
        return string.Format(CultureInfo.InvariantCulture, MASTERS_ADDRESS_FORMAT, dataName);
    }

    // Shared step of every table's WarmUp: the array member must be present; an empty one is a valid empty table.
    internal static async Task<List<TRow>> LoadRows<TDocument, TRow>(string dataName, Func<TDocument, TRow[]?> rows)
        where TDocument : class
    {
        TDocument document = await LoadJson<TDocument>(dataName);
        TRow[] array = rows(document)
            ?? throw new InvalidDataException("The master document " + FormatAddress(dataName) + " has no row array.");
        return new List<TRow>(array);
    }
}
