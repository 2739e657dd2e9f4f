using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;

namespace Tamsel.View;

/// <summary>
/// The layout two editing screens share: two selection carousels side by side in a clipped panel,
/// one shown at a time, and an animator whose two states slide the other one in; and the pair of
/// table pictures that mark which group of slots above them is selected.
/// </summary>
internal static class SlidingCarousels
{
    public const float SHIFT = 1280;
    public const float SLIDE_SECONDS = 0.3f;
    private const string SCROLLS_PATH = "Carousels/Clip/Scrolls";

    /// <summary>The clipped panel; the carousels go into the returned container, the second one <see cref="SHIFT"/> to the right.</summary>
    public static RectTransform Window(RectTransform parent, Vector2 size, Vector2 offset)
    {
        var window = UIBuild.Centred("Carousels", parent, size, offset);
        UIBuild.Image(window, "UI/panel");
        var clip = UIBuild.Fill("Clip", window);
        clip.GameObject.AddComponent<RectMask2D>();
        return UIBuild.Fill("Scrolls", clip);
    }

    /// <summary>
    /// An animator on <paramref name="parent"/> (the window's parent) with an idle state,
    /// <paramref name="showSecond"/> sliding the second carousel in and <paramref name="showFirst"/> the first.
    /// </summary>
    public static Animator Slider(RectTransform parent, string name, string showSecond, string showFirst)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Idle", null);
        controller.AddState(showSecond, new AnimationClip(showSecond, SLIDE_SECONDS)
            .SetCurve(SCROLLS_PATH, AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, 0, SLIDE_SECONDS, -SHIFT)));
        controller.AddState(showFirst, new AnimationClip(showFirst, SLIDE_SECONDS)
            .SetCurve(SCROLLS_PATH, AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, -SHIFT, SLIDE_SECONDS, 0)));
        controller.DefaultState = "Idle";
        var animator = parent.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// A carousel of <paramref name="size"/> at <paramref name="x"/>: cells spread over its width plus
    /// 300, <paramref name="perPage"/> of them centred on a page and clipped to
    /// <paramref name="cellsWidth"/>, with paging arrows at its ends.
    /// </summary>
    public static TView Carousel<TView, TItem, TContext>(string name, RectTransform parent, Vector2 size, float x, float cellSpacing, int perPage, float cellsWidth, Func<Transform, GameObject> cell)
        where TView : SelectionCarouselView<TItem, TContext>, new()
        where TContext : SelectionCarouselContext, new()
    {
        var rect = UIBuild.Centred(name, parent, size, new Vector2(x, 0));
        UIBuild.Plain(rect, new Color(0, 0, 0, 0));
        var view = rect.GameObject.AddComponent<TView>();
        var parentWidth = size.X + 300;
        view.CellInterval = cellSpacing / parentWidth;
        view.ScrollOffset = CarouselPaging.CentredOffset(view.CellInterval, perPage);
        view.Loop = false;
        view._scroller = rect.GameObject.AddComponent<Scroller>();
        view._scroller.ViewportSize = parentWidth;
        view._scroller.MovementType = ScrollerMovementType.Elastic;
        view._cellTemplate = cell;

        // The cells are clipped between the arrows; a page's neighbours wait out of sight.
        var cells = UIBuild.Centred("Cells", rect, new Vector2(cellsWidth, size.Y));
        cells.GameObject.AddComponent<RectMask2D>();
        view.CellContainer = cells;

        var arrows = UIBuild.Fill("Arrows", rect);
        view._arrows = arrows.GameObject.AddComponent<Arrows>();
        view._arrows._leftArrow = UIBuild.ArrowButton("LeftArrow", arrows, "UI/arrow_left", new Vector2(-560, 0), new Vector2(52, 66));
        view._arrows._rightArrow = UIBuild.ArrowButton("RightArrow", arrows, "UI/arrow_right", new Vector2(560, 0), new Vector2(52, 66));
        return view;
    }

    /// <summary>The table pictures of a selected and an unselected slot group, loaded for <paramref name="holder"/>; null while either is missing.</summary>
    public static async Task<(Sprite Selected, Sprite Unselected)?> LoadTableSprites(GameObject holder)
    {
        if (AssetManager.instance is not { } manager)
        {
            return null;
        }

        var selected = await manager.Load<Sprite>("UI/panel_dark", holder);
        var unselected = await manager.Load<Sprite>("UI/panel", holder);
        return selected is not null && unselected is not null && EngineObject.IsAlive(holder) ? (selected, unselected) : null;
    }
}
