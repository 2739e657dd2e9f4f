/*
 * Builds the stage selection's object tree and wires its parts into the StageSelectView component.
 * Children are added from back to front: background, band, the two carousels, the safe area with
 * header and buttons, and last the shield. Both carousels follow one pattern, a transparent drag
 * area with the scroller, a container for the cards and a pair of arrows. PageController supplies
 * the clips that PageAnimation plays when the area changes; they find the stage strip by its
 * object name.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;

namespace Tamsel.View;

public sealed partial class StageSelectView
{
    /// <summary>
    /// Both names serve as state keys: PageController registers the clips under them and
    /// PageAnimation plays them.
    /// </summary>
    internal const string SCROLL_TO_LEFT = "CommonScrollToLeft";
    internal const string SCROLL_TO_RIGHT = "CommonScrollToRight";
    /// <summary>
    /// Names the mover object and is also the path of the slide's curves, so the animation reaches
    /// the strip only while both use the same text.
    /// </summary>
    private const string STAGE_STRIP = "StageStrip";
    private const float AREA_CARD_SPACING = 420;
    private const float STAGE_STRIP_WIDTH = 1100;
    private const float STAGE_CARD_SPACING = 212;
    private const float PAGE_SLIDE = 240;
    private const float PAGE_SECONDS = 0.25f;

    /// <summary>
    /// The stage selection: header top left, the area cards across the upper half with their
    /// arrows, the stage strip on a band in the lower half, the back button bottom left, the hint
    /// in the middle and OK bottom right; the shield above everything, hidden.
    /// </summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(StageSelectView), parent);
        var view = root.GameObject.AddComponent<StageSelectView>();
        UIBuild.Image(UIBuild.Fill("Background", root), "UI/white", Color.FromBytes(0x3A, 0x4E, 0x7A));
        var glow = UIBuild.Place(UIBuild.Rect("Glow", root), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(1600, 420));
        UIBuild.Image(glow, "UI/white", new Color(1, 1, 1, 0.06f)).RaycastTarget = false;

        var band = UIBuild.Place(UIBuild.Rect("StageBand", root), new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(1240, 196));
        UIBuild.Image(band, "UI/panel_dark", new Color(1, 1, 1, 0.85f)).RaycastTarget = false;

        view._areaScrollView = AreaCarousel(root);
        view._stageScrollView = StageStrip(root);

        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();
        var header = ScreenFrame.PlaceHeader(HeaderTitle.Build(safe));
        view._headerTitle = header;

        var footer = ScreenFrame.PlaceBack(FooterBack.Build(safe));
        view._footerBack = footer;

        var hint = UIBuild.Place(UIBuild.Rect("Hint", safe), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(640, 48));
        var hintText = UIBuild.FittedText(hint, string.Empty, FontRole.Body, 26, 14, UIBuild.Cream);
        // Texts stay empty here; OnPreShow looks up each key, so a label added to this list is
        // localized on every show.
        view._labels.Add((hintText, "stage_select_hint"));

        var (ok, _, okLabel) = UIBuild.Button("OkButton", safe, new Vector2(260, 92), Vector2.Zero, "UI/button_decide", string.Empty, Color.White, 40);
        // Moves the button from its provisional centre position to the bottom right corner.
        UIBuild.Place((RectTransform)ok.Transform, new Vector2(1, 0), new Vector2(-24, 10), new Vector2(260, 92));
        view._okButton = ok;
        view._labels.Add((okLabel, "stage_ok_button"));

        // The animator sits on the root because the clips' path names the strip as the root's
        // direct child.
        view._animator = root.GameObject.AddComponent<Animator>();
        view._animator.Controller = PageController();

        // Added last so that it lies over all controls; while active, its invisible full-screen
        // graphic takes the input during the unlock animation.
        var shield = UIBuild.Fill("UnlockShield", root);
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        view._shield = shield.GameObject;
        shield.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static AreaScrollView AreaCarousel(RectTransform root)
    {
        var rect = UIBuild.Place(UIBuild.Rect("AreaScrollView", root), new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(1280, 290));

        // The scroller sits on the drag area under the cards; the cards hand their drags down to it.
        var dragArea = UIBuild.Fill("DragArea", rect);
        UIBuild.Plain(dragArea, new Color(0, 0, 0, 0));
        var scroller = dragArea.GameObject.AddComponent<Scroller>();
        scroller.MovementType = ScrollerMovementType.Unrestricted;
        // The number of card spacings across the carousel's width: 1280 / 420, about 3.05.
        scroller.ScrollSensitivity = 1280 / AREA_CARD_SPACING;
        var cells = UIBuild.Fill("Cells", rect);

        var view = rect.GameObject.AddComponent<AreaScrollView>();
        view._scroller = scroller;
        view.CellContainer = cells;
        // The interval is a fraction of the 1580 units a card travels: 420 / 1580 is about 0.266.
        // OnPreShow passes the same sum, rect width plus margin, to the area cards, so change the
        // two together.
        view.CellInterval = AREA_CARD_SPACING / (1280 + AREA_PARENT_MARGIN);
        view.ScrollOffset = 0.5f;
        view.Loop = true;
        view._cellTemplate = AreaCell.Build;
        view._arrows = Arrows(rect, 600, 0);
        return view;
    }

    private static StageScrollView StageStrip(RectTransform root)
    {
        // The strip slides under the screen's page animations; it sits on its own mover for that.
        var mover = UIBuild.Place(UIBuild.Rect(STAGE_STRIP, root), new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(STAGE_STRIP_WIDTH, 184));
        // Gives the whole strip a single alpha for the slide's fade, instead of one for each
        // picture.
        mover.GameObject.AddComponent<CanvasGroup>();
        var rect = UIBuild.Fill("StageScrollView", mover);
        var dragArea = UIBuild.Fill("DragArea", rect);
        UIBuild.Plain(dragArea, new Color(0, 0, 0, 0));
        var scroller = dragArea.GameObject.AddComponent<Scroller>();
        scroller.MovementType = ScrollerMovementType.Unrestricted;
        scroller.ScrollSensitivity = STAGE_STRIP_WIDTH / STAGE_CARD_SPACING;
        var cells = UIBuild.Fill("Cells", rect);

        var view = rect.GameObject.AddComponent<StageScrollView>();
        view._scroller = scroller;
        view.CellContainer = cells;
        // 212 / 1100 is about 0.193 of the strip. StageCell's pose maps 0 to 1 onto x from -550 to
        // 550, so neighbours stand 212 apart and the 200-wide cards leave gaps of 12.
        view.CellInterval = STAGE_CARD_SPACING / STAGE_STRIP_WIDTH;
        view.ScrollOffset = 0.5f;
        view.Loop = true;
        // Five cards span 4 * 212 + 200 = 1048 and fit the 1100-wide strip; a sixth would need
        // 1260.
        view._amountForScroll = 5;
        // The cards must get the same width that CellInterval is divided by, or their spacing
        // would no longer be 212.
        view._cellTemplate = parent => StageCell.Build(parent, STAGE_STRIP_WIDTH);
        // At 590 from the centre the 64-wide arrows begin at 558, just outside the strip's edge at
        // 550, so they don't cover the cards.
        view._arrows = Arrows(rect, 590, 12);
        return view;
    }

    private static Arrows Arrows(RectTransform parent, float x, float y)
    {
        // Created after the cards' container, so the arrows lie above the cards.
        var holder = UIBuild.Fill("Arrows", parent);
        var arrows = holder.GameObject.AddComponent<Arrows>();
        arrows._leftArrow = Arrow(holder, "LeftArrow", "UI/arrow_left", new Vector2(-x, y));
        arrows._rightArrow = Arrow(holder, "RightArrow", "UI/arrow_right", new Vector2(x, y));
        return arrows;
    }

    private static AnimationButton Arrow(RectTransform parent, string name, string picture, Vector2 position)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(64, 80), position);
        UIBuild.Image(rect, picture);
        return rect.GameObject.AddComponent<AnimationButton>();
    }

    /// <summary>The strip slides in from the side the new area lies on and fades in.</summary>
    private static AnimatorController PageController()
    {
        var controller = new AnimatorController(nameof(StageSelectView));
        // Named for the direction of movement: the strip starts 240 to the right and travels left
        // to its resting place; the other state mirrors this.
        controller.AddState(SCROLL_TO_LEFT, Slide(SCROLL_TO_LEFT, PAGE_SLIDE));
        controller.AddState(SCROLL_TO_RIGHT, Slide(SCROLL_TO_RIGHT, -PAGE_SLIDE));
        return controller;
    }

    /// <summary>
    /// Both curves end at the strip's resting state, x = 0 and full alpha, so nothing has to be
    /// reset after a slide.
    /// </summary>
    private static AnimationClip Slide(string name, float from)
        => new AnimationClip(name, PAGE_SECONDS)
            .SetCurve(STAGE_STRIP, AnimatedProperty.PositionX, AnimationCurve.EaseInOut(0, from, PAGE_SECONDS, 0))
            .SetCurve(STAGE_STRIP, AnimatedProperty.ColorA, AnimationCurve.Linear(0, 0, PAGE_SECONDS, 1));
}
