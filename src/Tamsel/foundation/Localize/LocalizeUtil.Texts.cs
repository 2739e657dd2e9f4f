using Tamsel.Data;

namespace Tamsel.Localize;

// The text lookups that the master rows use for their names and descriptions; the pictures,
// fonts and components of localization join this class in their own files.
public static partial class LocalizeUtil
{
    public enum Locale
    {
        notDecided = 0,
        ja = 1,
        en = 2,
    }

    public static Locale GetCurrentLocale()
    {
        return UserData.instance.locale;
    }

    public static bool IsUserLocaleDecided()
    {
        return GetCurrentLocale() != Locale.notDecided;
    }

    public static string GetLocalizedString(string key)
    {
        if (!LocalizedTextData.dataDictionary.TryGetValue(key, out LocalizedTextData? row))
        {
            return "未翻訳key: " + key;
        }

        return Pick(row);
    }

    public static string GetLocalizedString(int id)
    {
        if (!LocalizedTextData.dataDictionaryId.TryGetValue(id, out LocalizedTextData? row))
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, "未翻訳id: {0}", id);
        }

        return Pick(row);
    }

    private static string Pick(LocalizedTextData row)
    {
        return (GetCurrentLocale() == Locale.en ? row.En : row.Ja) ?? string.Empty;
    }
}
