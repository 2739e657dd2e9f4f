using Engine;

namespace Tamsel.Localize;

/// <summary>Shows, of a list of objects, those made for the current language and hides the rest.</summary>
public sealed class LocalizedObject : Component, IReloadable
{
    private List<ObjectByLanguage> _objectByLanguageList = new();

    public sealed record ObjectByLanguage(LocalizeUtil.Locale locale, GameObject? localizedObject);

    /// <summary>Layout set-up: the objects by language.</summary>
    public void SetObjects(IEnumerable<ObjectByLanguage> objects)
    {
        _objectByLanguageList = new List<ObjectByLanguage>(objects);
        if (IsActiveAndEnabled)
        {
            Setup();
        }
    }

    public void Setup()
    {
        var current = LocalizeUtil.GetCurrentLocale();
        for (var i = 0; i < _objectByLanguageList.Count; i++)
        {
            var entry = _objectByLanguageList[i];
            if (EngineObject.IsAlive(entry.localizedObject))
            {
                entry.localizedObject!.SetActive(entry.locale == current);
            }
        }
    }

    public void Reload() => Setup();

    protected override void OnEnable() => Setup();
}
