/*
 * Registers AllClearView with the catalogue, passing on the GameObject of the view that Build
 * returns.
 */
using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the all-clear screen.</summary>
[TemplateRegistrar]
public static class AllClearTemplates
{
    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterView<AllClearView>(parent => AllClearView.Build(parent).GameObject);
}
