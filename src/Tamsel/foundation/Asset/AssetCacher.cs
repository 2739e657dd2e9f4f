using Engine.Assets;

namespace Tamsel.Asset;

/// <summary>Loads the two popup templates every popup uses and keeps them for the whole run.</summary>
public static class AssetCacher
{
    public static async Task Cache()
    {
        var manager = AssetManager.instance ?? throw new InvalidOperationException("No asset manager is registered.");
        var popupBase = manager.LoadWithManuallyUnload<Template>("Popups/PopupBase");
        var notification = manager.LoadWithManuallyUnload<Template>("Popups/NotificationPopup");

        // The ids are dropped on purpose: never released, the templates stay loaded.
        await Task.WhenAll(popupBase, notification);
    }
}
