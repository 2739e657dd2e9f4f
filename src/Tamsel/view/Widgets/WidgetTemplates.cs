using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the header, footer and page-dot widgets.</summary>
[TemplateRegistrar]
public static class WidgetTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        HeaderTitle.Register(catalogue);
        HeaderCoin.Register(catalogue);
        FooterBack.Register(catalogue);
        Dots.Register(catalogue);
    }
}
