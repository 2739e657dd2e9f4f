/*
 * Gives the catalogue a factory that builds HomeSettingsView under a parent and returns its
 * GameObject.
 */
using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the home settings screen.</summary>
[TemplateRegistrar]
public static class HomeSettingsTemplates
{
    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterView<HomeSettingsView>(parent => HomeSettingsView.Build(parent).GameObject);
}
