using Engine.Assets;

namespace Tamsel.View;

/// <summary>Registers the layouts of the views, popups and transitions.</summary>
public static class ViewTemplates
{
    /// <summary>Registers every view, popup and transition template.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
    }
}
