/*
 * Ties each template's build function to the address that TemplateAddress forms from a component
 * type. That address uses only the type's short name, so two views with the same name in different
 * namespaces would share one address.
 */
using Engine.Assets;
using Engine;

namespace Tamsel.View;

/// <summary>Registration helpers that build the address from the component type.</summary>
public static class TemplateRegistration
{
    public static void RegisterView<TView>(this AssetCatalogue catalogue, Func<Transform?, GameObject> build)
        => catalogue.RegisterTemplate(TemplateAddress.View<TView>(), build);

    public static void RegisterPopup<TPopup>(this AssetCatalogue catalogue, Func<Transform?, GameObject> build)
        => catalogue.RegisterTemplate(TemplateAddress.Popup<TPopup>(), build);

    public static void RegisterTransition<TTransition>(this AssetCatalogue catalogue, Func<Transform?, GameObject> build)
        => catalogue.RegisterTemplate(TemplateAddress.Transition<TTransition>(), build);
}
