using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the character and special-attack detail popups and the ability list.</summary>
[TemplateRegistrar]
public static class DetailTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        UserCharacterDetailPopup.Register(catalogue);
        SimpleCharacterDetailPopup.Register(catalogue);
        UserSpecialAttackDetailPopup.Register(catalogue);
        AbilityListPopup.Register(catalogue);
    }
}
