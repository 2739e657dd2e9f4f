using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class PartyEditView
{
    private const float PAGE_SHIFT = 1280;
    private const float PAGE_SECONDS = 0.3f;
    private const int PARTY_COUNT = 5;
    private static readonly Vector2 s_carouselSize = new(1100, 180);
    private const float CELL_SPACING = 114;
    private const float CELL_SIZE = 104;

    /// <summary>Header and party number on top, the panel with the party arrows, the caption switch and the reorder button, then the two carousels (one shown at a time).</summary>
    public static PartyEditView Build(Transform? parent)
    {
        var (root, safe, header) = CollectionLayout.Screen(nameof(PartyEditView), parent);
        var view = root.GameObject.AddComponent<PartyEditView>();
        view._headerTitle = header;
        view._footerBack = safe.GameObject.GetComponentInChildren<FooterBack>()!;

        var swipe = UIBuild.Centred("Swipe", safe, new Vector2(1280, 220), new Vector2(0, 140));
        view._swipe = swipe.GameObject.AddComponent<SwipeAction>();
        view._panel = PartyPanel.Build(safe, new Vector2(1040, 180), new Vector2(0, 140));
        BuildPartyNumber(view, safe);

        var arrows = UIBuild.Centred("PartyArrows", safe, new Vector2(1200, 80), new Vector2(0, 140));
        view._arrows = arrows.GameObject.AddComponent<Arrows>();
        view._arrows._leftArrow = Arrow("LeftArrow", arrows, "UI/arrow_left", new Vector2(-570, 0));
        view._arrows._rightArrow = Arrow("RightArrow", arrows, "UI/arrow_right", new Vector2(570, 0));

        view._chakraLvToggle = ChakraLvToggle.Build(safe, new Vector2(-370, 5));
        var (reorder, _, label) = UIBuild.Button("ReorderButton", safe, new Vector2(260, 72), new Vector2(390, 5), "UI/button_decide", LocalizeUtil.GetLocalizedString("party_edit_reorder_button"), Color.White, 28);
        label.GameObject.AddComponent<LocalizedText>().Configure("party_edit_reorder_button");
        view._reorderButton = reorder;

        var window = UIBuild.Centred("Carousels", safe, new Vector2(1180, 210), new Vector2(0, -150));
        UIBuild.Image(window, "UI/panel");
        var clip = UIBuild.Fill("Clip", window);
        clip.GameObject.AddComponent<RectMask2D>();
        var scrolls = UIBuild.Fill("Scrolls", clip);
        view._characterScroll = BuildCarousel<PartyCharacterScrollView, PartyCharacterCell.Param, PartyCharacterScrollContext>("CharacterScroll", scrolls, 0, BuildCharacterCell);
        view._specialAttackScroll = BuildCarousel<PartySpecialAttackScrollView, PartySpecialAttackCell.Param, PartySpecialAttackScrollContext>("SpecialAttackScroll", scrolls, PAGE_SHIFT, BuildSpecialAttackCell);

        // "PartyScrollLeft" brings the special-attack carousel in; "PartyScrollRight" the character one.
        var controller = new AnimatorController(nameof(PartyEditView));
        controller.AddState("Idle", null);
        controller.AddState("PartyScrollLeft", new AnimationClip("PartyScrollLeft", PAGE_SECONDS)
            .SetCurve("Carousels/Clip/Scrolls", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, 0, PAGE_SECONDS, -PAGE_SHIFT)));
        controller.AddState("PartyScrollRight", new AnimationClip("PartyScrollRight", PAGE_SECONDS)
            .SetCurve("Carousels/Clip/Scrolls", AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, -PAGE_SHIFT, PAGE_SECONDS, 0)));
        controller.DefaultState = "Idle";
        view._animator = safe.GameObject.AddComponent<Animator>();
        view._animator.Controller = controller;

        var shield = UIBuild.Fill("Shield", root);
        UIBuild.Plain(shield, Color.Clear);
        view._shield = shield.GameObject;
        view._shield.SetActive(false);
        return view;
    }

    private static void BuildPartyNumber(PartyEditView view, RectTransform safe)
    {
        var plate = UIBuild.Place(UIBuild.Rect("PartyNumberPlate", safe), new Vector2(1, 1), new Vector2(-32, -20), new Vector2(300, 92));
        UIBuild.Image(plate, "UI/panel_dark");
        var caption = UIBuild.Place(UIBuild.Rect("Caption", plate), new Vector2(0, 1), new Vector2(20, -8), new Vector2(150, 50));
        var captionLabel = UIBuild.FittedText(caption, LocalizeUtil.GetLocalizedString("party_select_party_label"), FontRole.Display, 30, 16, UIBuild.Cream, TextAlignment.MiddleLeft);
        captionLabel.GameObject.AddComponent<LocalizedText>().Configure("party_select_party_label");
        var number = UIBuild.Place(UIBuild.Rect("Number", plate), new Vector2(1, 1), new Vector2(-22, -4), new Vector2(110, 58));
        view._text = UIBuild.Text(number, "01", FontRole.Display, 48, new Color(1f, 0.78f, 0.23f), TextAlignment.MiddleRight);

        var dots = UIBuild.Place(UIBuild.Rect("PartyToggles", plate), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(260, 24));
        for (var i = 0; i < PARTY_COUNT; i++)
        {
            var dot = UIBuild.Centred("PartyToggle" + (i + 1), dots, new Vector2(22, 22), new Vector2((i - 2) * 34, 0));
            UIBuild.Picture(dot, "UI/dot_off");
            var on = UIBuild.Fill("On", dot);
            UIBuild.Picture(on, "UI/dot_on");
            view._partyToggle.Add(on.GameObject);
        }
    }

    private static TView BuildCarousel<TView, TItem, TContext>(string name, RectTransform parent, float x, Func<Transform, GameObject> cell)
        where TView : SelectionCarouselView<TItem, TContext>, new()
        where TContext : SelectionCarouselContext, new()
    {
        var rect = UIBuild.Centred(name, parent, s_carouselSize, new Vector2(x, 0));
        UIBuild.Plain(rect, Color.Clear);
        var view = rect.GameObject.AddComponent<TView>();
        var parentWidth = s_carouselSize.X + 300;
        view.CellInterval = CELL_SPACING / parentWidth;
        view.ScrollOffset = CarouselPaging.CentredOffset(view.CellInterval, PartyCharacterScrollView.NUM_OF_ITEM_PER_VIEW);
        view.Loop = false;
        view._scroller = rect.GameObject.AddComponent<Scroller>();
        view._scroller.ViewportSize = parentWidth;
        view._scroller.MovementType = ScrollerMovementType.Elastic;
        view._cellTemplate = cell;

        // Exactly one page wide, so the next page's first cell waits out of sight.
        var cells = UIBuild.Centred("Cells", rect, new Vector2(CELL_SPACING * PartyCharacterScrollView.NUM_OF_ITEM_PER_VIEW, s_carouselSize.Y));
        cells.GameObject.AddComponent<RectMask2D>();
        view.CellContainer = cells;

        var arrows = UIBuild.Fill("Arrows", rect);
        view._arrows = arrows.GameObject.AddComponent<Arrows>();
        view._arrows._leftArrow = Arrow("LeftArrow", arrows, "UI/arrow_left", new Vector2(-560, 0));
        view._arrows._rightArrow = Arrow("RightArrow", arrows, "UI/arrow_right", new Vector2(560, 0));
        return view;
    }

    private static AnimationButton Arrow(string name, RectTransform parent, string picture, Vector2 offset)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(52, 66), offset);
        UIBuild.Image(rect, picture);
        return rect.GameObject.AddComponent<AnimationButton>();
    }

    private static GameObject BuildCharacterCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(PartyCharacterCell), parent, new Vector2(CELL_SIZE, CELL_SIZE));
        var cell = rect.GameObject.AddComponent<PartyCharacterCell>();
        UIBuild.Plain(rect, Color.Clear);
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        rect.GameObject.AddComponent<DragPropagator>();
        var scaler = UIBuild.Centred("Scaler", rect, new Vector2(IconLayout.SIZE, IconLayout.SIZE));
        scaler.LocalScale = new Vector3(CELL_SIZE / IconLayout.SIZE, CELL_SIZE / IconLayout.SIZE, 1);
        cell._characterIcon = CharacterIcon.Build(scaler);
        cell._text = cell._characterIcon.information;
        return rect.GameObject;
    }

    private static GameObject BuildSpecialAttackCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(PartySpecialAttackCell), parent, new Vector2(CELL_SIZE, CELL_SIZE));
        var cell = rect.GameObject.AddComponent<PartySpecialAttackCell>();
        UIBuild.Plain(rect, Color.Clear);
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        rect.GameObject.AddComponent<DragPropagator>();
        var scaler = UIBuild.Centred("Scaler", rect, new Vector2(IconLayout.SIZE, IconLayout.SIZE));
        scaler.LocalScale = new Vector3(CELL_SIZE / IconLayout.SIZE, CELL_SIZE / IconLayout.SIZE, 1);
        cell._specialAttackIcon = SpecialAttackIcon.Build(scaler);
        return rect.GameObject;
    }
}
