/*
 * Swaps the sprite of the Image on the same object to match the current locale. SetPairs stores
 * the list and applies it at once only when the component is active; otherwise OnEnable does so
 * later. Reload repeats the same lookup after a language change.
 */
using Engine;
using Engine.Graphics;
using Engine.UI;

namespace Tamsel.Localize;

/// <summary>Shows the picture made for the current language on its object's image.</summary>
public sealed class LocalizedImage : Component, IReloadable
{
    private List<LocaleSpritePair> _localeSpritePairList = new();
    private Image? _imageHolder;

    public sealed record LocaleSpritePair(LocalizeUtil.Locale locale, Sprite? sprite);

    /// <summary>Layout set-up: the pictures by language.</summary>
    public void SetPairs(IEnumerable<LocaleSpritePair> pairs)
    {
        _localeSpritePairList = new List<LocaleSpritePair>(pairs);
        if (IsActiveAndEnabled)
        {
            Setup();
        }
    }

    public void Setup()
    {
        _imageHolder ??= GetComponent<Image>();
        var current = LocalizeUtil.GetCurrentLocale();
        for (var i = 0; i < _localeSpritePairList.Count; i++)
        {
            var pair = _localeSpritePairList[i];
            if (pair.locale != current)
            {
                continue;
            }

            if (pair.sprite is not null && _imageHolder is not null)
            {
                _imageHolder.Sprite = pair.sprite;
            }

            // The first entry for the locale ends the search even if its sprite is null, so the
            // previous picture then stays.
            return;
        }
    }

    public void Reload() => Setup();

    protected override void OnEnable() => Setup();
}
