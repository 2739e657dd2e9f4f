using Engine.Assets;

namespace Tamsel.View;

/// <summary>
/// The one place every layout of the game is registered with the catalogue, by address, before the
/// first screen loads.
/// </summary>
public static class GameTemplates
{
    /// <summary>Registers the views, popups, transitions, widgets and character figures.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ViewTemplates.Register(catalogue);
        WidgetTemplates.Register(catalogue);
        CharacterTemplates.Register(catalogue.RegisterTemplate, catalogue.RootDirectory);
    }
}
