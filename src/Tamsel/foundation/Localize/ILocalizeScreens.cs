using Engine;

namespace Tamsel.Localize;

/// <summary>
/// What localization needs of the screen framework: the objects of the top view and the top
/// popup, and the first-start language popup. The title-flow screens provide it when the first
/// scene is built; without it nothing is reloaded and the language question cannot be asked.
/// </summary>
public interface ILocalizeScreens
{
    GameObject? GetCurrentViewObject();

    GameObject? GetCurrentPopupObject();

    /// <summary>Opens the language popup; completes with the chosen language (ja or en).</summary>
    Task<LocalizeUtil.Locale> ShowSelectLanguagePopup();
}
