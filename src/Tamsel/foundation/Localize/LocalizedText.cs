using Engine;
using Engine.Text;

namespace Tamsel.Localize;

/// <summary>Shows the text of a key in the current language on its object's text label, with spacing by language.</summary>
public sealed class LocalizedText : Component, IReloadable
{
    private string? _key;
    private bool _useIndividualCharacterSpacing;
    private List<SpacingByLanguage> _spacingByLanguageList = new();
    private TextLabel? _text;

    public sealed record SpacingByLanguage(LocalizeUtil.Locale locale, float characterSpacing);

    public string? key => _key;

    /// <summary>Layout set-up: the key, and optionally a character spacing for each language.</summary>
    public void Configure(string? key, IEnumerable<SpacingByLanguage>? spacingByLanguage = null)
    {
        _key = key;
        _useIndividualCharacterSpacing = spacingByLanguage is not null;
        _spacingByLanguageList = spacingByLanguage is null ? new List<SpacingByLanguage>() : new List<SpacingByLanguage>(spacingByLanguage);
        if (IsActiveAndEnabled)
        {
            Setup();
        }
    }

    public void Setup()
    {
        // A blank key leaves what the layout wrote.
        if (string.IsNullOrWhiteSpace(_key))
        {
            return;
        }

        SetLocalizedText();
    }

    public void SetLocalizedText()
    {
        _text ??= GetComponent<TextLabel>();
        if (_text is null)
        {
            return;
        }

        _text.Text = LocalizeUtil.GetLocalizedString(_key ?? string.Empty);
        if (!_useIndividualCharacterSpacing)
        {
            return;
        }

        var current = LocalizeUtil.GetCurrentLocale();
        for (var i = 0; i < _spacingByLanguageList.Count; i++)
        {
            if (_spacingByLanguageList[i].locale == current)
            {
                _text.CharacterSpacing = _spacingByLanguageList[i].characterSpacing;
                return;
            }
        }
    }

    public void Reload() => Setup();

    protected override void OnEnable() => Setup();
}
