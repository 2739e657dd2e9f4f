/*
 * Holds the localized texts in two dictionaries, by key and by id, which share the same row
 * objects. WarmUp builds both from one document and stores them side by side, as the table store
 * tells them apart by their dictionary type. Reading either one before WarmUp has finished throws.
 */
namespace Tamsel.Data;

public sealed class LocalizedTextData
{
    public const string dataName = "localized_text";

    public int Id { get; private set; }

    public string? Key { get; private set; }

    public string? Ja { get; private set; }

    public string? En { get; private set; }

    public LocalizedTextData()
    {
    }

    public LocalizedTextData(LocalizedTextData other)
    {
        Id = other.Id;
        Key = other.Key;
        Ja = other.Ja;
        En = other.En;
    }

    /// <summary>The first row of each key.</summary>
    public static Dictionary<string, LocalizedTextData> dataDictionary => MasterDataLoader.GetTable<Dictionary<string, LocalizedTextData>>() ?? throw NotLoaded();

    /// <summary>The rows of <see cref="dataDictionary"/>, by id.</summary>
    public static Dictionary<int, LocalizedTextData> dataDictionaryId => MasterDataLoader.GetTable<Dictionary<int, LocalizedTextData>>() ?? throw NotLoaded();

    public static async Task WarmUp()
    {
        List<LocalizedTextData> rows = await MasterDataLoader.LoadRows<LocalizedTextObject, LocalizedTextData>(dataName, document => document.LocalizedTexts);
        // Ordinal comparison makes keys case-sensitive and independent of the culture.
        var byKey = new Dictionary<string, LocalizedTextData>(StringComparer.Ordinal);
        var byId = new Dictionary<int, LocalizedTextData>();
        foreach (LocalizedTextData row in rows)
        {
            // Checked first because TryAdd would throw on a null key without saying which row is
            // at fault.
            if (row.Key is null)
            {
                throw new InvalidDataException("A row of the text table has no key (id " + row.Id + ").");
            }

            // A repeated key is dropped before its id is looked at.
            if (byKey.TryAdd(row.Key, row) && !byId.TryAdd(row.Id, row))
            {
                // Reached only by a new key: after (1, "a"), a second (1, "a") is skipped, while
                // (1, "b") ends here.
                throw new InvalidDataException("Two keys of the text table share the id " + row.Id + ".");
            }
        }

        // Both are stored only after the last row has passed, so a bad row leaves the earlier
        // tables in place.
        MasterDataLoader.SetTable(byKey);
        MasterDataLoader.SetTable(byId);
    }

    // The Japanese text of a key with no fallback: the analytics events must carry real names.
    internal static string GetJa(string? key)
    {
        // An unknown key throws as well, from the dictionary's indexer; only a row without
        // Japanese text gives an empty string.
        ArgumentNullException.ThrowIfNull(key);
        return dataDictionary[key].Ja ?? string.Empty;
    }

    private static InvalidOperationException NotLoaded()
    {
        return new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");
    }

    public LocalizedTextData Clone()
    {
        return new LocalizedTextData(this);
    }
}
