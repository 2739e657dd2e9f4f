/*
 * Reads master documents and keeps the loaded tables for the running game. A table's WarmUp calls
 * LoadRows, which goes through LoadJson and GetJsonTextFile to the text source, checks the rows
 * and returns them; the WarmUp then stores its result with SetTable. Source and tables both live
 * in GameContext.current, so the source must be set before the first load. Failures are reported
 * with the document's address and, where it can be found, the row.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Serialization;

namespace Tamsel.Data;

public static class MasterDataLoader
{
    /// <summary>
    /// "help" becomes "Masters/help_data"; the source adds any file extension itself.
    /// </summary>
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
        // The static type T is the key, so a table must be read with exactly the type it was
        // stored under; null means not loaded.
        return GameContext.current.masterTables.TryGetValue(typeof(T), out object? table) ? (T)table : null;
    }

    internal static void SetTable<T>(T? table)
        where T : class
    {
        // A concurrent dictionary, because loads that run at the same time may store their tables
        // from different threads.
        ConcurrentDictionary<Type, object> tables = GameContext.current.masterTables;
        if (table is null)
        {
            // Storing null unloads the table, as the dictionary cannot hold null values.
            tables.TryRemove(typeof(T), out _);
        }
        else
        {
            tables[typeof(T)] = table;
        }
    }

    public static async Task<T> LoadJson<T>(string dataName) where T : class
    {
        string text = await GetJsonTextFile(dataName);
        T? document;
        try
        {
            document = JsonSerializer.Deserialize<T>(text, JsonSetup.MasterRows);
        }
        catch (JsonException e)
        {
            // The serializer names only a JSON path; whoever fixes the table needs its address and row.
            throw new JsonException(DescribeFailure(FormatAddress(dataName), text, e), e.Path, e.LineNumber, e.BytePositionInLine, e);
        }

        // A document whose whole text is the JSON literal null deserializes to null without an
        // exception.
        return document ?? throw new InvalidDataException("The master document " + FormatAddress(dataName) + " is null.");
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
        // The serializer accepts null array elements, which would otherwise fail much later, in a
        // lookup that reads the row.
        int empty = Array.FindIndex(array, static row => row is null);
        if (empty >= 0)
        {
            throw new InvalidDataException("The master table " + FormatAddress(dataName) + " has an empty (null) row at index " + empty.ToString(CultureInfo.InvariantCulture) + ".");
        }

        return new List<TRow>(array);
    }

    /// <summary>
    /// Builds the message from the JSON path. "$.Helps[3].TypeId" gives "row 3 of Helps (Id 12),
    /// member TypeId" if that row's Id is 12; a path outside a row array gives just the address and
    /// the serializer's message.
    /// </summary>
    private static string DescribeFailure(string address, string text, JsonException e)
    {
        Match row = s_rowPath.Match(e.Path ?? string.Empty);
        if (!row.Success)
        {
            return "The master table " + address + " could not be read: " + e.Message;
        }

        string rowName = "row " + row.Groups["row"].Value + " of " + row.Groups["list"].Value;
        if (FindRowId(text, row.Groups["list"].Value, int.Parse(row.Groups["row"].Value, CultureInfo.InvariantCulture)) is { } id)
        {
            rowName += " (Id " + id + ")";
        }

        if (row.Groups["member"].Success)
        {
            rowName += ", member " + row.Groups["member"].Value;
        }

        return "The master table " + address + " could not be read at " + rowName + ": " + e.Message;
    }

    /// <summary>
    /// Parses the text a second time, which happens only after a failure, to find the Id of the row
    /// at the zero-based index. Null means it could not be found, and the message then does without
    /// it.
    /// </summary>
    private static string? FindRowId(string text, string list, int index)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            // The kind checks must come before the property and index reads, which throw
            // InvalidOperationException on the wrong kind, and the catch below does not handle
            // that. GetRawText returns the Id as written, so a string keeps its quotes.
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(list, out JsonElement rows)
                && rows.ValueKind == JsonValueKind.Array
                && index < rows.GetArrayLength()
                && rows[index] is { ValueKind: JsonValueKind.Object } found
                && found.TryGetProperty("Id", out JsonElement id)
                ? id.GetRawText()
                : null;
        }
        catch (JsonException)
        {
            // Text that does not parse has no rows to name.
            return null;
        }
    }

    /// <summary>
    /// Matches a top-level array element with an optional member path: "$.Helps[3]" has no member,
    /// and "$.Helps" does not match.
    /// </summary>
    private static readonly Regex s_rowPath = new(@"^\$\.(?<list>[A-Za-z0-9_]+)\[(?<row>\d+)\](?:\.(?<member>.+))?$", RegexOptions.CultureInvariant);
}
