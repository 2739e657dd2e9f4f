using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the stage selection and its popup.</summary>
[TemplateRegistrar]
public static class StageTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<StageSelectView>(StageSelectView.Build);
        catalogue.RegisterPopup<StageDetailPopup>(StageDetailPopup.Build);
    }
}
