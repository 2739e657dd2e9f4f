using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the shared widgets, icons and detail popups.</summary>
public static class WidgetTemplates
{
    /// <summary>Registers every widget, icon and detail-popup template.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        HeaderTitle.Register(catalogue);
        HeaderCoin.Register(catalogue);
        FooterBack.Register(catalogue);
        Dots.Register(catalogue);
        CharacterIcon.Register(catalogue);
        SpecialAttackIcon.Register(catalogue);
        ItemIcon.Register(catalogue);
        UserCharacterDetailPopup.Register(catalogue);
        SimpleCharacterDetailPopup.Register(catalogue);
        UserSpecialAttackDetailPopup.Register(catalogue);
        AbilityListPopup.Register(catalogue);
    }
}
