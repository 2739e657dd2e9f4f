/*
 * Creates the object tree of the party selection screen and stores the parts that the view works
 * with in its fields. Background, glow, swipe area, party panels and arrows hang on the root,
 * while header, number, dots and the bottom controls hang under the safe-area child. Captions
 * start empty and are collected in _labels together with their localisation keys, so the texts can
 * be filled in one pass over that list. BottomButton and AdButton do this registration for the
 * buttons.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class PartySelectView
{
    /// <summary>
    /// Party selection: header top left, the party number and dots at the top centre, the two
    /// panels in the middle over the swipe area with the arrows at the sides, and along the
    /// bottom the back button, the caption toggle, edit, the advert with its balloon, and start.
    /// </summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(PartySelectView), parent);
        var view = root.GameObject.AddComponent<PartySelectView>();
        UIBuild.Image(UIBuild.Fill("Background", root), "UI/white", Color.FromBytes(0x3A, 0x4E, 0x7A));
        // The glow hugs the party panel; a taller one read as an empty band above and below it.
        var glow = UIBuild.Place(UIBuild.Rect("Glow", root), new Vector2(0.5f, 0.5f), new Vector2(0, PartyDetailPanel.CENTRE_Y), new Vector2(1400, 270));
        // Decorative images give up RaycastTarget so that they do not catch touches meant for the
        // controls around them; the plate, balloon and advert icon below do the same.
        UIBuild.Image(glow, "UI/white", new Color(1, 1, 1, 0.06f)).RaycastTarget = false;

        var swipe = UIBuild.Fill("Swipe", root);
        view._swipe = swipe.GameObject.AddComponent<SwipeAction>();
        view._swipe.Bind(SwipeAction.ScrollDirection.Horizontal);
        // Alpha 0 keeps the area invisible although it fills the whole root.
        view._swipe.Color = new Color(0, 0, 0, 0);

        view._party1 = PartyDetailPanel.Build(root, "Party1");
        view._party2 = PartyDetailPanel.Build(root, "Party2");
        // Both panels are built alike, but one is shown at the start; the second waits inactive.
        view._party2.GameObject.SetActive(false);

        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();
        var header = ScreenFrame.PlaceHeader(HeaderTitle.Build(safe));
        view._headerTitle = header;

        var number = UIBuild.Place(UIBuild.Rect("PartyNumberPlate", safe), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(260, 72));
        UIBuild.Image(number, "UI/panel_dark").RaycastTarget = false;
        var partyLabel = UIBuild.Place(UIBuild.Rect("PartyLabel", number), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(130, 56));
        var partyText = UIBuild.FittedText(partyLabel, string.Empty, FontRole.Display, 28, 14, UIBuild.Cream, TextAlignment.MiddleLeft);
        // A caption made without a button helper has to be registered by hand, or it would stay
        // empty.
        view._labels.Add((partyText, "party_select_party_label"));
        var digits = UIBuild.Place(UIBuild.Rect("PartyNumber", number), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(90, 60));
        // The digits are not a localised text, so they stay out of _labels; "01" stands there
        // until the view writes a number.
        view._partyNumber = UIBuild.Text(digits, "01", FontRole.Display, 46, Color.FromBytes(0xFF, 0xC8, 0x3A), TextAlignment.MiddleRight);

        var dots = Dots.Build(safe);
        UIBuild.Place((RectTransform)dots.Transform, new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(400, 32));
        view._dots = dots;

        // Centred on the same CENTRE_Y as the glow, so a change of that constant moves both along
        // with it. The arrows sit 612 units to either side of the middle.
        var arrowsRect = UIBuild.Place(UIBuild.Rect("Arrows", root), new Vector2(0.5f, 0.5f), new Vector2(0, PartyDetailPanel.CENTRE_Y), new Vector2(1280, 100));
        view._arrows = arrowsRect.GameObject.AddComponent<Arrows>();
        view._arrows._leftArrow = Arrow(arrowsRect, "LeftArrow", "UI/arrow_left", -612);
        view._arrows._rightArrow = Arrow(arrowsRect, "RightArrow", "UI/arrow_right", 612);

        var footer = ScreenFrame.PlaceBack(FooterBack.Build(safe));
        view._footerBack = footer;

        // The two mode buttons share one position and size, so they cover each other when both are
        // active; neither is hidden here.
        view._costModeButton = BottomButton(view, safe, "CostModeButton", new Vector2(0, 0), new Vector2(190, 16), new Vector2(210, 76), "UI/button_white", "party_select_level_button", UIBuild.Ink, 24);
        view._levelModeButton = BottomButton(view, safe, "LevelModeButton", new Vector2(0, 0), new Vector2(190, 16), new Vector2(210, 76), "UI/button_white", "party_select_cost_button", UIBuild.Ink, 24);
        // Centred 110 left of the middle and 200 wide, it spans -210 to -10. The advert button,
        // centred at 150 and 280 wide, spans 10 to 290, which leaves 20 units between them;
        // widening either means moving one.
        view._editButton = BottomButton(view, safe, "EditButton", new Vector2(0.5f, 0), new Vector2(-110, 14), new Vector2(200, 80), "UI/button_normal", "party_select_edit_button", Color.White, 32);
        view._showAdButton = AdButton(view, safe);
        view._startBattleButton = BottomButton(view, safe, "StartBattleButton", new Vector2(1, 0), new Vector2(-24, 10), new Vector2(300, 110), "UI/button_decide", "party_select_start_button", Color.White, 46);

        // The balloon bobs about its holder's centre, so the holder carries the placement.
        var holder = UIBuild.Place(UIBuild.Rect("BuffBalloon", safe), new Vector2(0.5f, 0), new Vector2(150, 142), new Vector2(470, 100));
        var balloon = UIBuild.Fill("Balloon", holder);
        UIBuild.Image(balloon, "UI/balloon").RaycastTarget = false;
        var balloonText = UIBuild.Fill("Text", balloon);
        // The text is inset 26 units at the sides, 30 at the bottom and 12 at the top, so it sits
        // above the middle of the balloon.
        balloonText.OffsetMin = new Vector2(26, 30);
        balloonText.OffsetMax = new Vector2(-26, -12);
        view._labels.Add((UIBuild.FittedText(balloonText, string.Empty, FontRole.Display, 24, 12, UIBuild.Ink), "party_select_buff_text"));
        balloon.GameObject.AddComponent<BalloonAnimation>();
        // The field points to the holder, so switching it on or off takes the picture and the text
        // along. It starts hidden.
        view._buffBalloon = holder.GameObject;
        holder.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static AnimationButton Arrow(RectTransform parent, string name, string picture, float x)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(64, 80), new Vector2(x, 0));
        UIBuild.Image(rect, picture);
        return rect.GameObject.AddComponent<AnimationButton>();
    }

    /// <summary>
    /// The button is first made at position zero with an empty caption; Place then gives it its
    /// real anchor and offset. Anchor X 0, 0.5 or 1 ties it to the left, middle or right, so
    /// positions keep their distance from that point when the width changes.
    /// </summary>
    private static AnimationButton BottomButton(PartySelectView view, RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string picture, string key, Color labelColor, float fontSize)
    {
        var (button, _, label) = UIBuild.Button(name, parent, size, Vector2.Zero, picture, string.Empty, labelColor, fontSize);
        UIBuild.Place((RectTransform)button.Transform, anchor, position, size);
        view._labels.Add((label, key));
        return button;
    }

    /// <summary>
    /// Built apart from BottomButton because its caption has to make room for an icon.
    /// </summary>
    private static AnimationButton AdButton(PartySelectView view, RectTransform parent)
    {
        var size = new Vector2(280, 80);
        var (button, _, label) = UIBuild.Button("ShowAdButton", parent, size, Vector2.Zero, "UI/button_normal", string.Empty, Color.White, 26);
        UIBuild.Place((RectTransform)button.Transform, new Vector2(0.5f, 0), new Vector2(150, 14), size);
        var labelRect = (RectTransform)label.Transform;
        // The icon starts at 14 and is 56 wide, so it ends at 70; starting the label at 76 leaves
        // 6 units between them. A larger icon needs a larger inset here.
        labelRect.OffsetMin = new Vector2(76, 6);
        var icon = UIBuild.Place(UIBuild.Rect("AdIcon", button.Transform), new Vector2(0, 0.5f), new Vector2(14, 2), new Vector2(56, 56));
        UIBuild.Image(icon, "UI/advert").RaycastTarget = false;
        view._labels.Add((label, "party_select_ad_button"));
        return button;
    }
}
