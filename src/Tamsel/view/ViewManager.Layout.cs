using Engine;

namespace Tamsel.View;

public sealed partial class ViewManager
{
    /// <summary>
    /// Builds the manager's object with its layers, bottom to top: covered and top views, the
    /// popup shield and the dimming cover, covered and top popups, the view transition, the
    /// loading cover and the view shield. Call <see cref="Init"/> afterwards.
    /// </summary>
    public static ViewManager Create(Transform? parent = null)
    {
        var root = new GameObject(nameof(ViewManager), parent);
        var manager = root.AddComponent<ViewManager>();
        manager._backgroundViewParent = CreateLayer("BackgroundViews", root.Transform).Transform;
        manager._foregroundViewParent = CreateLayer("ForegroundViews", root.Transform).Transform;
        manager._popupShield = CreateLayer("PopupShield", root.Transform);
        manager.CreateTranslucentCover(root.Transform);
        manager._backgroundPopupParent = CreateLayer("BackgroundPopups", root.Transform).Transform;
        manager._foregroundPopupParent = CreateLayer("ForegroundPopups", root.Transform).Transform;
        manager._viewTransitionParent = CreateLayer("ViewTransitions", root.Transform).Transform;
        manager.CreateLoadingCover(root.Transform);
        manager._shield = CreateLayer("Shield", root.Transform);
        manager._shield.SetActive(false);
        return manager;
    }

    private static GameObject CreateLayer(string name, Transform parent) => new(name, parent);

    private void CreateTranslucentCover(Transform parent)
    {
        _translucentCoverObject = CreateLayer("TranslucentCover", parent);
    }

    private void CreateLoadingCover(Transform parent)
    {
        var cover = CreateLayer("LoadingCover", parent);
        _loadingCover = cover.AddComponent<LoadingCover>();
        _loadingCover._loadingIcon = CreateLayer("LoadingIcon", cover.Transform);
        _loadingCover._loadingText = CreateLayer("LoadingText", cover.Transform);
        _loadingCover._loadingIcon.SetActive(false);
        _loadingCover._loadingText.SetActive(false);
        cover.SetActive(false);
    }
}
