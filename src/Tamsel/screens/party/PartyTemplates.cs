using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the party screens.</summary>
[TemplateRegistrar]
public static class PartyTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<PartySelectView>(PartySelectView.Build);
    }
}
