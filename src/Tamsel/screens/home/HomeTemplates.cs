using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the home screens and their widgets.</summary>
[TemplateRegistrar]
public static class HomeTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        HomeBackground.Register(catalogue);
        catalogue.RegisterView<HomeView>(HomeView.Build);
    }
}
