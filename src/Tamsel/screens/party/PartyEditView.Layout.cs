/*
 * Builds the party edit screen and connects its controls to the view's fields. Build stacks the
 * party row, the switch and reorder button, and a window holding two carousels of equal size, then
 * adds the shield over everything. BuildPartyNumber makes the number plate with one dot per party,
 * and the two cell builders are handed to the carousels as templates for their cells. Positions
 * are fixed numbers that depend on one another, so moving one element usually means checking its
 * neighbours.
 */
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
    /// <summary>
    /// The dots are centred for exactly five; see the offset in BuildPartyNumber before changing
    /// this.
    /// </summary>
    private const int PARTY_COUNT = 5;
    private static readonly Vector2 s_carouselSize = new(1100, 180);
    /// <summary>
    /// Distance between cell centres. Cells are 104 wide, so 10 units stay free between neighbours.
    /// </summary>
    private const float CELL_SPACING = 114;
    private const float CELL_SIZE = 104;

    /// <summary>Header and party number on top, the panel with the party arrows, the caption switch and the reorder button, then the two carousels (one shown at a time).</summary>
    public static PartyEditView Build(Transform? parent)
    {
        var (root, safe, header) = CollectionLayout.Screen(nameof(PartyEditView), parent);
        var view = root.GameObject.AddComponent<PartyEditView>();
        view._headerTitle = header;
        // The footer comes with the shared screen layout, so it is looked up among the children of
        // the safe area instead of being built here.
        view._footerBack = safe.GameObject.GetComponentInChildren<FooterBack>()!;

        // Shares its centre with the party panel but is larger, 1280 x 220 against 1040 x 180, so
        // a swipe may also begin beside the panel. It is built first and therefore lies behind the
        // panel and arrows.
        var swipe = UIBuild.Centred("Swipe", safe, new Vector2(1280, 220), new Vector2(0, 140));
        view._swipe = swipe.GameObject.AddComponent<SwipeAction>();
        view._panel = PartyPanel.Build(safe, new Vector2(1040, 180), new Vector2(0, 140));
        BuildPartyNumber(view, safe);

        var arrows = UIBuild.Centred("PartyArrows", safe, new Vector2(1200, 80), new Vector2(0, 140));
        view._arrows = arrows.GameObject.AddComponent<Arrows>();
        // The arrows are 52 wide and centred 570 from the middle, so their inner edges are at 544.
        // The panel ends at 520, which leaves 24 units between them.
        view._arrows._leftArrow = UIBuild.ArrowButton("LeftArrow", arrows, "UI/arrow_left", new Vector2(-570, 0), new Vector2(52, 66));
        view._arrows._rightArrow = UIBuild.ArrowButton("RightArrow", arrows, "UI/arrow_right", new Vector2(570, 0), new Vector2(52, 66));

        view._chakraLvToggle = ChakraLvToggle.Build(safe, new Vector2(-370, 5));
        var (reorder, _, label) = UIBuild.Button("ReorderButton", safe, new Vector2(260, 72), new Vector2(390, 5), "UI/button_decide", LocalizeUtil.GetLocalizedString("party_edit_reorder_button"), Color.White, 28);
        // The button is built with the current text, and the same key is given to the localizing
        // component. Both places must name the same key.
        label.GameObject.AddComponent<LocalizedText>().Configure("party_edit_reorder_button");
        view._reorderButton = reorder;

        // Both carousels live in this one window, and the slider animation decides which of them
        // is in view.
        var scrolls = SlidingCarousels.Window(safe, new Vector2(1180, 210), new Vector2(0, -150));

        // Exactly one page wide, so the next page's first cell waits out of sight.
        var cellsWidth = CELL_SPACING * PartyCharacterScrollView.NUM_OF_ITEM_PER_VIEW;
        // Nine cells at 114 make a page 1026 wide, which fits inside the 1100 carousel and the
        // 1180 window. The offset of 0 makes this the carousel shown first.
        view._characterScroll = SlidingCarousels.Carousel<PartyCharacterScrollView, PartyCharacterCell.Param, PartyCharacterScrollContext>(
            "CharacterScroll", scrolls, s_carouselSize, 0, CELL_SPACING, PartyCharacterScrollView.NUM_OF_ITEM_PER_VIEW, cellsWidth, BuildCharacterCell);
        // Starts SHIFT to the side, out of view until the slider brings it in. It shares the
        // character carousel's page size and width, so both page alike.
        view._specialAttackScroll = SlidingCarousels.Carousel<PartySpecialAttackScrollView, PartySpecialAttackCell.Param, PartySpecialAttackScrollContext>(
            "SpecialAttackScroll", scrolls, s_carouselSize, SlidingCarousels.SHIFT, CELL_SPACING, PartyCharacterScrollView.NUM_OF_ITEM_PER_VIEW, cellsWidth, BuildSpecialAttackCell);

        // "PartyScrollLeft" brings the special-attack carousel in; "PartyScrollRight" the character one.
        view._animator = SlidingCarousels.Slider(safe, nameof(PartyEditView), "PartyScrollLeft", "PartyScrollRight");

        // Last child of the root, so it lies over all controls. It is invisible and starts
        // inactive; while the view has it active, it catches input meant for the screen below.
        var shield = UIBuild.Fill("Shield", root);
        UIBuild.Plain(shield, Color.Clear);
        view._shield = shield.GameObject;
        view._shield.SetActive(false);
        return view;
    }

    private static void BuildPartyNumber(PartyEditView view, RectTransform safe)
    {
        // Anchored to the top right corner of the safe area, 32 in from the right and 20 down, so
        // it keeps to that corner at any screen width.
        var plate = UIBuild.Place(UIBuild.Rect("PartyNumberPlate", safe), new Vector2(1, 1), new Vector2(-32, -20), new Vector2(300, 92));
        UIBuild.Image(plate, "UI/panel_dark");
        var caption = UIBuild.Place(UIBuild.Rect("Caption", plate), new Vector2(0, 1), new Vector2(20, -8), new Vector2(150, 50));
        var captionLabel = UIBuild.FittedText(caption, LocalizeUtil.GetLocalizedString("party_select_party_label"), FontRole.Display, 30, 16, UIBuild.Cream, TextAlignment.MiddleLeft);
        captionLabel.GameObject.AddComponent<LocalizedText>().Configure("party_select_party_label");
        var number = UIBuild.Place(UIBuild.Rect("Number", plate), new Vector2(1, 1), new Vector2(-22, -4), new Vector2(110, 58));
        view._text = UIBuild.Text(number, "01", FontRole.Display, 48, new Color(1f, 0.78f, 0.23f), TextAlignment.MiddleRight);

        var dots = UIBuild.Place(UIBuild.Rect("PartyToggles", plate), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(260, 24));
        // Subtracting 2, the middle index of five, centres the row: the dots sit at -68, -34, 0,
        // 34 and 68. Another party count needs another middle index.
        for (var i = 0; i < PARTY_COUNT; i++)
        {
            var dot = UIBuild.Centred("PartyToggle" + (i + 1), dots, new Vector2(22, 22), new Vector2((i - 2) * 34, 0));
            UIBuild.Picture(dot, "UI/dot_off");
            var on = UIBuild.Fill("On", dot);
            UIBuild.Picture(on, "UI/dot_on");
            // Only the lit picture goes into the list. It covers the unlit dot, so switching this
            // object off reveals the unlit one, and list order is party order.
            view._partyToggle.Add(on.GameObject);
        }
    }

    /// <summary>
    /// The root carries the tap area at cell size, while the icon sits in a scaled child.
    /// </summary>
    private static GameObject BuildCharacterCell(Transform parent)
    {
        var rect = UIBuild.Centred(nameof(PartyCharacterCell), parent, new Vector2(CELL_SIZE, CELL_SIZE));
        var cell = rect.GameObject.AddComponent<PartyCharacterCell>();
        UIBuild.Plain(rect, Color.Clear);
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        rect.GameObject.AddComponent<DragPropagator>();
        var scaler = UIBuild.Centred("Scaler", rect, new Vector2(IconLayout.SIZE, IconLayout.SIZE));
        // The icon is laid out at IconLayout.SIZE; this factor brings it to the cell's 104 units
        // without a second layout.
        scaler.LocalScale = new Vector3(CELL_SIZE / IconLayout.SIZE, CELL_SIZE / IconLayout.SIZE, 1);
        cell._characterIcon = CharacterIcon.Build(scaler);
        // The cell has no caption of its own: it borrows the icon's information label, so the red
        // or white set by the cell colours the text that the icon writes.
        cell._text = cell._characterIcon.information;
        return rect.GameObject;
    }

    /// <summary>
    /// Built like the character cell, with the same size, tap area and scaling, so both carousels
    /// line up; there is no caption field to connect here.
    /// </summary>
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
