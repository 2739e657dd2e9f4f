using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class ViewManager
{
    // Canvas orders: views, then the view transition, the popups, the view shield, the loading cover.
    // Everything above the views sorts on the popup layer, so the figures standing in a view (on the
    // object layer) stay under transitions and popups, and a popup's own figure (popup layer, raised
    // by its distance) draws over its frame but under the shields.
    internal const string OVER_VIEWS_SORTING_LAYER = "Popup";
    internal const int VIEW_CANVAS_ORDER = 0;
    internal const int TRANSITION_CANVAS_ORDER = -100;
    internal const int POPUP_CANVAS_ORDER = 0;
    internal const int SHIELD_CANVAS_ORDER = 300;
    internal const int LOADING_CANVAS_ORDER = 400;

    /// <summary>
    /// Builds the manager's object with its canvases: covered and top views; the view transition;
    /// the popup shield, covered popups, the dimming cover and the top popup; the view shield; the
    /// loading cover. Covered screens stay drawn but take no input. Call <see cref="Init"/> afterwards.
    /// </summary>
    public static ViewManager Create(Transform? parent = null)
    {
        var root = new GameObject(nameof(ViewManager), parent);
        var manager = root.AddComponent<ViewManager>();

        var views = UIBuild.Canvas("ViewCanvas", root.Transform, VIEW_CANVAS_ORDER).Transform;
        manager._backgroundViewParent = Covered("BackgroundViews", views);

        // Every view fills the screen, so a covered one is never seen; left drawn, the figures it
        // holds (on the object layer, over the view canvas) would show through the view on top.
        manager._backgroundViewParent.GameObject.SetActive(false);
        manager._foregroundViewParent = UIBuild.Fill("ForegroundViews", views);

        var transitions = OverViews(UIBuild.Canvas("TransitionCanvas", root.Transform, TRANSITION_CANVAS_ORDER)).Transform;
        manager._viewTransitionParent = UIBuild.Fill("ViewTransitions", transitions);

        var popups = OverViews(UIBuild.Canvas("PopupCanvas", root.Transform, POPUP_CANVAS_ORDER)).Transform;
        manager._popupShield = Shield("PopupShield", popups);
        manager._backgroundPopupParent = Covered("BackgroundPopups", popups);
        manager._translucentCover = UIBuild.Plain(UIBuild.Fill("TranslucentCover", popups), new Color(0, 0, 0, 0));
        manager._foregroundPopupParent = UIBuild.Fill("ForegroundPopups", popups);

        var shields = OverViews(UIBuild.Canvas("ShieldCanvas", root.Transform, SHIELD_CANVAS_ORDER)).Transform;
        manager._shield = Shield("Shield", shields);
        manager._shield.SetActive(false);

        var loading = OverViews(UIBuild.Canvas("LoadingCanvas", root.Transform, LOADING_CANVAS_ORDER)).Transform;
        manager._loadingCover = CreateLoadingCover(loading);
        return manager;
    }

    private static Canvas OverViews(Canvas canvas)
    {
        canvas.SortingLayerName = OVER_VIEWS_SORTING_LAYER;
        return canvas;
    }

    private static RectTransform Covered(string name, Transform parent)
    {
        var rect = UIBuild.Fill(name, parent);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        return rect;
    }

    // An invisible full-screen graphic that takes every tap meant for what lies beneath it.
    private static GameObject Shield(string name, Transform parent)
        => UIBuild.Plain(UIBuild.Fill(name, parent), new Color(0, 0, 0, 0)).GameObject;

    private static LoadingCover CreateLoadingCover(Transform parent)
    {
        var rect = UIBuild.Fill("LoadingCover", parent);
        UIBuild.Plain(rect, new Color(0.06f, 0.05f, 0.09f, 0.85f));
        var cover = rect.GameObject.AddComponent<LoadingCover>();
        cover._canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        cover._canvasGroup.Alpha = 0f;

        var icon = UIBuild.Place(UIBuild.Rect("LoadingIcon", rect), new Vector2(1, 0), new Vector2(-150, 40), new Vector2(96, 96));
        UIBuild.Image(icon, "UI/loading");
        icon.GameObject.AddComponent<LoopMotion>().degreesPerSecond = 360f;
        cover._loadingIcon = icon.GameObject;

        var text = UIBuild.Place(UIBuild.Rect("LoadingText", rect), new Vector2(1, 0), new Vector2(-260, 60), new Vector2(220, 56));
        UIBuild.Text(text, "Loading...", FontRole.Display, 30, UIBuild.Cream, TextAlignment.MiddleRight);
        text.GameObject.AddComponent<LoopMotion>().pulse = text.GameObject.AddComponent<CanvasGroup>();
        cover._loadingText = text.GameObject;

        cover._loadingIcon.SetActive(false);
        cover._loadingText.SetActive(false);
        rect.GameObject.SetActive(false);
        return cover;
    }
}
