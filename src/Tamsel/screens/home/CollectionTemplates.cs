/*
 * Gives the catalogue one factory each for the collection's two screens and its popup; every call
 * builds a new object tree under the given parent and returns its GameObject.
 */
using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the collection's screens and popup.</summary>
[TemplateRegistrar]
public static class CollectionTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<CollectionView>(parent => CollectionView.Build(parent).GameObject);
        catalogue.RegisterView<CollectionDetailView>(parent => CollectionDetailView.Build(parent).GameObject);
        catalogue.RegisterPopup<CharacterReleaseConditionPopup>(parent => CharacterReleaseConditionPopup.Build(parent).GameObject);
    }
}
