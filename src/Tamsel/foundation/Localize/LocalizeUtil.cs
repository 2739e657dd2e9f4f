using System.Globalization;
using Engine;
using Engine.Graphics;
using Tamsel.Asset;
using Tamsel.Data;

namespace Tamsel.Localize;

// Language choice, font sizes, pictures and reloading; the text lookups live in LocalizeUtil.Texts.cs.
public static partial class LocalizeUtil
{
    /// <summary>A font size for one language, as layouts list them.</summary>
    public readonly record struct SizeByLanguage(Locale locale, int fontSize);

    /// <summary>The screen framework's side of localization; set when the first scene is built.</summary>
    public static ILocalizeScreens? screens
    {
        get => GameContext.currentOrNull?.localizeScreens;
        set => GameContext.current.localizeScreens = value;
    }

    public static string buttonClose => GetLocalizedString("common_button_close");

    /// <summary>The picture at the address with the current language's suffix, held as long as <paramref name="holder"/>.</summary>
    public static async Task<Sprite?> GetLocalizedSprite(string address, GameObject? holder)
    {
        var localized = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", address, GetCurrentLocale());
        var manager = AssetManager.instance;
        return manager is null ? null : await manager.Load<Sprite>(localized, holder);
    }

    public static int GetLocalizedSize(IReadOnlyList<SizeByLanguage>? sizeList)
    {
        if (sizeList is null || sizeList.Count == 0)
        {
            return 0;
        }

        var current = GetCurrentLocale();
        for (var i = 0; i < sizeList.Count; i++)
        {
            if (sizeList[i].locale == current)
            {
                return sizeList[i].fontSize;
            }
        }

        for (var i = 0; i < sizeList.Count; i++)
        {
            if (sizeList[i].locale == Locale.ja)
            {
                return sizeList[i].fontSize;
            }
        }

        // A list without the language and without Japanese: its first size is the best guess.
        return sizeList[0].fontSize;
    }

    public static async Task SetLocale(Locale locale, bool needsReload = true)
    {
        UserData.instance.SetLocale(locale);
        await UserData.instance.Save();
        if (needsReload)
        {
            ReloadViewAndPopup();
        }
    }

    public static void ReloadViewAndPopup()
    {
        var framework = screens;
        if (framework is null)
        {
            return;
        }

        ReloadTree(framework.GetCurrentViewObject());
        ReloadTree(framework.GetCurrentPopupObject());
    }

    public static async Task ShowSelectLanguagePopupIfNeeded()
    {
        if (GetCurrentLocale() != Locale.notDecided)
        {
            return;
        }

        var framework = screens ?? throw new InvalidOperationException("No language popup is available.");
        var chosen = await framework.ShowSelectLanguagePopup();
        try
        {
            await SetLocale(chosen, false);
        }
        catch (Exception exception)
        {
            // The choice stands in memory; a failed save must not leave the player on the splash.
            // The next successful save writes it.
            Log.Exception(exception, "Saving the chosen language");
        }

        ReloadViewAndPopup();
    }

    /// <summary>
    /// Shows every text and picture under <paramref name="root"/> again in the current language:
    /// the active ones, or with <paramref name="includeInactive"/> also those of hidden screens
    /// (covered views are kept inactive until they are shown again).
    /// </summary>
    internal static void ReloadTree(GameObject? root, bool includeInactive = false)
    {
        if (root is null || !EngineObject.IsAlive(root))
        {
            return;
        }

        var reloadables = root.GetComponentsInChildren<IReloadable>(includeInactive);
        for (var i = 0; i < reloadables.Count; i++)
        {
            if (reloadables[i] is Component component && (includeInactive ? component.Enabled : component.IsActiveAndEnabled))
            {
                reloadables[i].Reload();
            }
        }
    }
}
