using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the party edit screen and its reorder popup.</summary>
[TemplateRegistrar]
public static class PartyEditTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<PartyEditView>(parent => PartyEditView.Build(parent).GameObject);
        catalogue.RegisterPopup<PartyReorderPopup>(parent => PartyReorderPopup.Build(parent).GameObject);
    }
}
