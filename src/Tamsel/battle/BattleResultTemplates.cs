/*
 * Hands the catalogue the Build methods of the result screen and its popup as delegates, each
 * under its component type.
 */
using Engine.Assets;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>Registers the result screen and its first-acquisition popup.</summary>
[TemplateRegistrar]
public static class BattleResultTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<BattleResultView>(BattleResultView.Build);
        catalogue.RegisterPopup<FirstAcquisitionPopup>(FirstAcquisitionPopup.Build);
    }
}
