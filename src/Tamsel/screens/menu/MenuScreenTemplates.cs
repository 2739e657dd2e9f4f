/*
 * Gives the asset catalogue the Build method of each menu screen listed here, keyed by its type.
 * The methods are passed as delegates, not called, and a new screen needs its own entry.
 */
using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the menu and the screens it leads to.</summary>
[TemplateRegistrar]
public static class MenuScreenTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterView<MenuView>(MenuView.Build);
        // The one popup in the list, so it goes through RegisterPopup instead of RegisterView.
        catalogue.RegisterPopup<AboutVKOPopup>(AboutVKOPopup.Build);
        catalogue.RegisterView<OptionView>(OptionView.Build);
        catalogue.RegisterView<PrivacyOptionView>(PrivacyOptionView.Build);
        catalogue.RegisterView<HelpView>(HelpView.Build);
        catalogue.RegisterView<HelpInnerView>(HelpInnerView.Build);
        catalogue.RegisterView<InformationView>(InformationView.Build);
        catalogue.RegisterView<CreditView>(CreditView.Build);
        catalogue.RegisterView<CopyrightView>(CopyrightView.Build);
    }
}
