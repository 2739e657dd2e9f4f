using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Asset;

namespace Tamsel.View;

public sealed partial class HomeSettingsView
{
    private const float SCROLL_SHIFT = 1280;
    private const float SCROLL_SECONDS = 0.3f;
    private static readonly Vector2 s_carouselSize = new(1100, 190);
    private static readonly Color s_empty = new(1, 1, 1, 0.55f);
    private static readonly Color s_usedMask = new(0.1f, 0.08f, 0.14f, 0.6f);

    /// <summary>The slot tables on top, the two carousels side by side below (one shown at a time), header, back button and a flip shield.</summary>
    public static HomeSettingsView Build(Transform? parent)
    {
        var (root, safe, header) = CollectionLayout.Screen(nameof(HomeSettingsView), parent);
        var view = root.GameObject.AddComponent<HomeSettingsView>();
        view._headerTitle = header;
        view._footerBack = safe.GameObject.GetComponentInChildren<FooterBack>()!;
        view._homeSettingsPanel = BuildPanel(safe);

        var window = UIBuild.Centred("Carousels", safe, new Vector2(1180, 230), new Vector2(0, -150));
        UIBuild.Image(window, "UI/panel");
        var clip = UIBuild.Fill("Clip", window);
        clip.GameObject.AddComponent<RectMask2D>();
        var scrolls = UIBuild.Fill("Scrolls", clip);
        view._characterScrollView = BuildCarousel<HomeCharacterScrollView, HomeCharacterCell.Param, HomeCharacterScrollContext>(
            "CharacterScroll", scrolls, 0, 128, 8, BuildCharacterCell);
        view._backgroundScrollView = BuildCarousel<HomeBackgroundScrollView, HomeBackgroundCell.Param, HomeBackgroundScrollContext>(
            "BackgroundScroll", scrolls, SCROLL_SHIFT, 196, 5, BuildBackgroundCell);

        // "HomeScrollLeft" brings the background carousel in; "HomeScrollRight" the character one.
        var controller = new AnimatorController(nameof(HomeSettingsView));
        controller.AddState("Idle", null);
        controller.AddState("HomeScrollLeft", new AnimationClip("HomeScrollLeft", SCROLL_SECONDS)
            .SetCurve("Carousels/Clip/Scrolls", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, 0, SCROLL_SECONDS, -SCROLL_SHIFT)));
        controller.AddState("HomeScrollRight", new AnimationClip("HomeScrollRight", SCROLL_SECONDS)
            .SetCurve("Carousels/Clip/Scrolls", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, -SCROLL_SHIFT, SCROLL_SECONDS, 0)));
        controller.DefaultState = "Idle";
        view._animator = safe.GameObject.AddComponent<Animator>();
        view._animator.Controller = controller;

        var shield = UIBuild.Fill("Shield", root);
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        view._shield = shield.GameObject;
        view._shield.SetActive(false);
        return view;
    }

    private static HomeSettingsPanel BuildPanel(RectTransform safe)
    {
        var area = UIBuild.Centred("HomeSettingsPanel", safe, new Vector2(1180, 200), new Vector2(0, 110));
        var panel = area.GameObject.AddComponent<HomeSettingsPanel>();
        var characterTable = UIBuild.Place(UIBuild.Rect("CharacterTable", area), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(900, 200));
        panel._characterTableImage = UIBuild.Image(characterTable, "UI/panel_dark");
        var backgroundTable = UIBuild.Place(UIBuild.Rect("BackgroundTable", area), new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(260, 200));
        panel._backgroundTableImage = UIBuild.Image(backgroundTable, "UI/panel");
        LoadTableSprites(panel).Forget();

        for (var i = 0; i < Data.UserHomeSettingData.HOME_SETTINGS_CHARACTER_AMOUNT; i++)
        {
            panel._characters.Add(BuildCharacterSlot(characterTable, i));
        }

        panel._background = BuildBackgroundSlot(backgroundTable);
        return panel;
    }

    private static async Task LoadTableSprites(HomeSettingsPanel panel)
    {
        if (AssetManager.instance is not { } manager)
        {
            return;
        }

        panel._selectedTableSprite = await manager.Load<Sprite>("UI/panel_dark", panel.GameObject);
        panel._unselectedTableSprite = await manager.Load<Sprite>("UI/panel", panel.GameObject);
        if (EngineObject.IsAlive(panel) && panel._selectedTableSprite is not null && panel._unselectedTableSprite is not null)
        {
            panel.UpdateTable();
        }
    }

    private static HomeCharacterTopCell BuildCharacterSlot(RectTransform table, int index)
    {
        var rect = UIBuild.Centred("CharacterSlot" + (index + 1), table, new Vector2(124, 124), new Vector2(-370 + index * 148, 0));
        var cell = rect.GameObject.AddComponent<HomeCharacterTopCell>();
        var flip = UIBuild.Fill("Parent", rect);
        cell._parent = flip;
        UIBuild.Image(flip, "UI/panel_inner");
        var empty = UIBuild.Fill("NoImage", flip);
        UIBuild.Text(empty, "+", FontRole.Display, 56, new Color(0.45f, 0.38f, 0.5f, 0.7f));
        cell._noImage = empty.GameObject;
        cell._image = UIBuild.Image(UIBuild.Centred("Image", flip, new Vector2(108, 108)), null);
        cell._image.PreserveAspect = true;
        cell._image.RaycastTarget = false;
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(140, 140)));
        cell._button = flip.GameObject.AddComponent<AnimationButton>();
        var remove = UIBuild.Place(UIBuild.Rect("RemoveButton", rect), new Vector2(1, 1), new Vector2(18, 18), new Vector2(52, 52));
        UIBuild.Image(remove, "UI/close_button");
        cell._removeButton = remove.GameObject.AddComponent<AnimationButton>();
        return cell;
    }

    private static HomeBackgroundTopCell BuildBackgroundSlot(RectTransform table)
    {
        var rect = UIBuild.Centred("BackgroundSlot", table, new Vector2(210, 126));
        var cell = rect.GameObject.AddComponent<HomeBackgroundTopCell>();
        var flip = UIBuild.Fill("Parent", rect);
        cell._parent = flip;
        cell._image = UIBuild.Image(flip, null);
        cell._image.Enabled = false;
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(226, 142)));
        cell._button = flip.GameObject.AddComponent<AnimationButton>();
        return cell;
    }

    private static GameObject SelectedFrame(RectTransform parent, Vector2 size)
    {
        var frame = UIBuild.Centred("SelectedFrame", parent, size);
        UIBuild.Image(frame, "UI/selected_frame").RaycastTarget = false;
        return frame.GameObject;
    }

    private static TView BuildCarousel<TView, TItem, TContext>(string name, RectTransform parent, float x, float cellSpacing, int perPage, Func<Transform, GameObject> cell)
        where TView : SelectionCarouselView<TItem, TContext>, new()
        where TContext : SelectionCarouselContext, new()
    {
        var rect = UIBuild.Centred(name, parent, s_carouselSize, new Vector2(x, 0));
        UIBuild.Plain(rect, new Color(0, 0, 0, 0));
        var view = rect.GameObject.AddComponent<TView>();
        var parentWidth = s_carouselSize.X + 300;
        view.CellInterval = cellSpacing / parentWidth;
        view.ScrollOffset = CarouselPaging.CentredOffset(view.CellInterval, perPage);
        view.Loop = false;
        view._scroller = rect.GameObject.AddComponent<Scroller>();
        view._scroller.ViewportSize = parentWidth;
        view._scroller.MovementType = ScrollerMovementType.Elastic;
        view._cellTemplate = cell;

        // The cells are clipped to one page, so no sliver of the next page's first cell shows at the edge.
        var pageWidth = Math.Min(s_carouselSize.X - 60, (perPage * cellSpacing) + 6);
        var cells = UIBuild.Centred("Cells", rect, new Vector2(pageWidth, s_carouselSize.Y));
        cells.GameObject.AddComponent<RectMask2D>();
        view.CellContainer = cells;

        var arrows = UIBuild.Fill("Arrows", rect);
        view._arrows = arrows.GameObject.AddComponent<Arrows>();
        view._arrows._leftArrow = UIBuild.ArrowButton("LeftArrow", arrows, "UI/arrow_left", new Vector2(-560, 0), new Vector2(52, 66));
        view._arrows._rightArrow = UIBuild.ArrowButton("RightArrow", arrows, "UI/arrow_right", new Vector2(560, 0), new Vector2(52, 66));
        return view;
    }

    private static GameObject BuildCharacterCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(HomeCharacterCell), parent, new Vector2(116, 116));
        var cell = rect.GameObject.AddComponent<HomeCharacterCell>();
        cell._background = UIBuild.Image(rect, "UI/panel_inner");
        cell._image = UIBuild.Image(UIBuild.Centred("Image", rect, new Vector2(100, 100)), null);
        cell._image.PreserveAspect = true;
        cell._image.RaycastTarget = false;
        var mask = UIBuild.Centred("Mask", rect, new Vector2(110, 110));
        UIBuild.Image(mask, "UI/mask_roundrect", s_usedMask).RaycastTarget = false;
        cell._mask = mask.GameObject;
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(130, 130)));
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        return rect.GameObject;
    }

    private static GameObject BuildBackgroundCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(HomeBackgroundCell), parent, new Vector2(180, 146));
        var cell = rect.GameObject.AddComponent<HomeBackgroundCell>();
        cell._image = UIBuild.Image(UIBuild.Place(UIBuild.Rect("Image", rect), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(180, 108)), null);
        cell._image.Enabled = false;
        var text = UIBuild.Place(UIBuild.Rect("Text", rect), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(180, 36));
        UIBuild.Image(text, "UI/panel_dark");
        var label = UIBuild.Fill("Label", text);
        label.OffsetMin = new Vector2(6, 2);
        label.OffsetMax = new Vector2(-6, -2);

        // Small enough that the longest area name fits too, so neighbouring cells read alike.
        cell._text = UIBuild.FittedText(label, string.Empty, FontRole.Display, 18, 12, UIBuild.Cream);
        cell._selectedFrame.Add(SelectedFrame(rect, new Vector2(194, 160)));
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        return rect.GameObject;
    }
}
