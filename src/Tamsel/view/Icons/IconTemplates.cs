using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the character, special-attack and item icons.</summary>
[TemplateRegistrar]
public static class IconTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        CharacterIcon.Register(catalogue);
        SpecialAttackIcon.Register(catalogue);
        ItemIcon.Register(catalogue);
    }
}
