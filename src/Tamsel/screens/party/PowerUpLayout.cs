/*
 * Builds the shared pieces of the power-up screens in code and returns the parts that callers fill
 * or switch later. The methods keep no state; sizes and offsets are arguments, constants or sums
 * worked out from them. Where a builder attaches a component with internal fields, it adds the
 * component first and assigns the fields afterwards, so the component is ready only once the
 * builder returns. Figures stay blank until the owning view or popup sets them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Carousel;
using Tamsel.Localize;

namespace Tamsel.View;

// The parts the power-up layouts share: the header row, panels, labelled figures, the price and
// maximum groups, the power-up button, the effect, the subject list and the confirmation's rows.
internal static class PowerUpLayout
{
    public static readonly Color LabelColor = new(0.45f, 0.38f, 0.5f);

    public const float LIST_WIDTH = 1040;
    /// <summary>
    /// Spreads the visible cells over the list without a gap. The division is in float, so 8 cells
    /// would get 130 each and 7 about 148.6.
    /// </summary>
    public const float CELL_SPACING = LIST_WIDTH / PowerUpSubjectList.NUM_OF_ITEM_PER_VIEW;
    public const float CELL_ICON_SCALE = 0.66f;

    /// <summary>The back button, the header title and the coin counter along the top.</summary>
    public static (HeaderTitle Title, HeaderCoin Coin, FooterBack Back) TopRow(RectTransform root)
    {
        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();
        // The subject strip needs the whole bottom edge, so the back button leads the header row
        // here; the header and the coin counter keep the line and the spacing they have elsewhere.
        var back = FooterBack.Build(safe);
        // X comes from the back button's usual place, Y from the header, which puts the button on
        // the header's line.
        UIBuild.Place((RectTransform)back.Transform, new Vector2(0, 1), new Vector2(ScreenFrame.BackPosition.X, ScreenFrame.HeaderPosition.Y), ScreenFrame.BackSize);
        // Header and coin counter both move by this sum, so their distance from each other is
        // kept: a back button at 20 with width 100 moves both by 120.
        var headerX = ScreenFrame.BackPosition.X + ScreenFrame.BackSize.X;
        var title = HeaderTitle.Build(safe);
        UIBuild.Place((RectTransform)title.Transform, new Vector2(0, 1), ScreenFrame.HeaderPosition + new Vector2(headerX, 0), ScreenFrame.HeaderSize);
        var coin = HeaderCoin.Build(safe);
        UIBuild.Place((RectTransform)coin.Transform, new Vector2(0, 1), ScreenFrame.CoinPosition + new Vector2(headerX, 0), ScreenFrame.CoinSize);
        return (title, coin, back);
    }

    /// <summary>The dimmed stage picture behind the power-up screens.</summary>
    public static void Backdrop(RectTransform root)
    {
        var art = UIBuild.Fill("Backdrop", root);
        UIBuild.Image(art, "StageBg/bg_battle_0101_back").PreserveAspect = false;
        UIBuild.Plain(UIBuild.Fill("Dim", root), new Color(0.1f, 0.08f, 0.16f, 0.45f)).RaycastTarget = false;
    }

    public static RectTransform Panel(string name, Transform parent, Vector2 size, Vector2 offset, string picture = "UI/panel")
    {
        var panel = UIBuild.Centred(name, parent, size, offset);
        // The panel is only a ground for its children and must not take taps.
        UIBuild.Image(panel, picture).RaycastTarget = false;
        return panel;
    }

    /// <summary>A text whose content is the localized text of <paramref name="key"/>, set again whenever it is shown.</summary>
    public static TextLabel Localized(RectTransform rect, string key, FontRole role, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = UIBuild.FittedText(rect, LocalizeUtil.GetLocalizedString(key), role, size, 14, color, alignment);
        label.WrapText = false;
        // Gets the same key as the text above, so a later refresh does not swap in another text.
        rect.GameObject.AddComponent<LocalizedText>().Configure(key);
        return label;
    }

    /// <summary>A plate with a fixed caption on the left and the figure on the right.</summary>
    public static TextLabel Stat(Transform parent, string name, string caption, Vector2 position, float width)
    {
        var plate = UIBuild.Centred(name + "Plate", parent, new Vector2(width, 52), position);
        UIBuild.Image(plate, "UI/panel_inner").RaycastTarget = false;
        var label = UIBuild.Fill("Label", plate);
        label.OffsetMin = new Vector2(18, 0);
        label.OffsetMax = new Vector2(-18, 0);
        UIBuild.Text(label, caption, FontRole.Display, 22, LabelColor, TextAlignment.MiddleLeft);
        var value = UIBuild.Fill(name, plate);
        // The caption's box spans the plate, and the value's box starts at 90 and overlaps it. On
        // a plate 300 wide the value has 300 - 90 - 18 = 192; left and right alignment keep the
        // two apart as long as caption and figure are short.
        value.OffsetMin = new Vector2(90, 0);
        value.OffsetMax = new Vector2(-18, 0);
        var text = UIBuild.FittedText(value, string.Empty, FontRole.Display, 30, 14, PowerUpColors.COLOR_NORMAL, TextAlignment.MiddleRight);
        text.WrapText = false;
        return text;
    }

    /// <summary>The price of the next level (coin and amount) and, in its place at the maximum, the maximum mark.</summary>
    public static (GameObject Cost, GameObject Max, TextLabel Price) PriceGroups(Transform parent, Vector2 position, float width)
    {
        // Cost and maximum groups share position and size, so one of them has to be inactive; the
        // detail view swaps them by price.
        var cost = UIBuild.Centred("PowerUpCostObject", parent, new Vector2(width, 60), position);
        UIBuild.Image(cost, "UI/panel_inner").RaycastTarget = false;
        var caption = UIBuild.Fill("Caption", cost);
        caption.OffsetMin = new Vector2(18, 0);
        // At width 400 the 0.45 share is 180: the caption box runs from 18 to 400 - 180 - 12 =
        // 208, and the amount below from 220 + 50 = 270 to 382, which leaves the room between them
        // for the coin.
        caption.OffsetMax = new Vector2(-(width * 0.45f) - 12, 0);
        Localized(caption, "powerup_label_price", FontRole.Body, 22, LabelColor, TextAlignment.MiddleLeft);
        UIBuild.Image(UIBuild.Place(UIBuild.Rect("Coin", cost), new Vector2(1, 0.5f), new Vector2(-(width * 0.45f) + 40, 0), new Vector2(44, 44)), "UI/coin").RaycastTarget = false;
        var amount = UIBuild.Fill("PowerUpCost", cost);
        amount.OffsetMin = new Vector2(width * 0.55f + 50, 0);
        amount.OffsetMax = new Vector2(-18, 0);
        var price = UIBuild.FittedText(amount, string.Empty, FontRole.Display, 32, 14, PowerUpColors.COLOR_NORMAL, TextAlignment.MiddleRight);
        price.WrapText = false;

        var max = UIBuild.Centred("MaxLevelCostObject", parent, new Vector2(width, 60), position);
        UIBuild.Image(max, "UI/panel_dark").RaycastTarget = false;
        var maxText = UIBuild.Fill("Text", max);
        maxText.OffsetMin = new Vector2(16, 0);
        maxText.OffsetMax = new Vector2(-16, 0);
        Localized(maxText, "powerup_label_max", FontRole.Display, 26, UIBuild.Cream);
        max.GameObject.SetActive(false);
        return (cost.GameObject, max.GameObject, price);
    }

    public static AnimationButton PowerUpButton(Transform parent, Vector2 position, float width = 260)
    {
        var (button, _, label) = UIBuild.Button("PowerUpButton", parent, new Vector2(width, 96), position, "UI/button_decide", string.Empty, Color.White, 34);
        // The caption comes from this component's key. The tap handler is not set here but by the
        // view, each time it refreshes the button.
        label.GameObject.AddComponent<LocalizedText>().Configure("powerup_powerup_button");
        return button;
    }

    /// <summary>The effect over the panel, inactive while idle.</summary>
    public static (GameObject Effect, PowerUpEffectAnimation Animation) Effect(Transform parent, Vector2 position)
    {
        var root = UIBuild.Centred("PowerUpEffect", parent, new Vector2(600, 600), position);
        var flashRect = UIBuild.Fill("Flash", root);
        UIBuild.Image(flashRect, "PowerUp/effect_ring", new Color(1f, 0.95f, 0.7f, 1f)).RaycastTarget = false;
        var flash = flashRect.GameObject.AddComponent<CanvasGroup>();
        // The effect lies over the panel, so neither the flash nor the ring may block taps there.
        flash.BlocksRaycasts = false;
        var ringRect = UIBuild.Centred("Ring", root, new Vector2(420, 420));
        UIBuild.Image(ringRect, "PowerUp/effect_ring", new Color(0.55f, 0.85f, 1f, 1f)).RaycastTarget = false;
        var ringGroup = ringRect.GameObject.AddComponent<CanvasGroup>();
        ringGroup.BlocksRaycasts = false;
        var sparks = new List<Transform>();
        for (var i = 0; i < 7; i++)
        {
            // Seven sparks stand at x -180 to 180 in steps of 60. The animation keeps each x and
            // resets y to the same -60.
            var spark = UIBuild.Centred("Spark" + i, root, new Vector2(40, 40), new Vector2(-180 + (i * 60), -60));
            UIBuild.Image(spark, "PowerUp/effect_spark").RaycastTarget = false;
            sparks.Add(spark);
        }

        // The root is still active, so OnEnable may run here with the fields unset and return at
        // its null check. Deactivating the root after the fields are filled makes the next
        // activation the first one that plays.
        var animation = root.GameObject.AddComponent<PowerUpEffectAnimation>();
        animation._flash = flash;
        animation._ring = ringRect;
        animation._ringGroup = ringGroup;
        animation._sparks = sparks.ToArray();
        root.GameObject.SetActive(false);
        return (root.GameObject, animation);
    }

    /// <summary>The subject carousel with its arrows, masked to one page, its cells made by <paramref name="cell"/>.</summary>
    public static PowerUpSubjectList SubjectList(Transform parent, Vector2 position, Func<Transform, GameObject> cell)
    {
        // The extra 170 leaves 85 on each side for the arrows: they are centred 44 outside the
        // list and reach 44 + 32 = 76.
        var band = UIBuild.Centred("SubjectListBand", parent, new Vector2(LIST_WIDTH + 170, 186), position);
        UIBuild.Image(band, "UI/panel_dark", new Color(1, 1, 1, 0.85f)).RaycastTarget = false;
        var rect = UIBuild.Centred("PowerUpSubjectList", band, new Vector2(LIST_WIDTH, 180));
        rect.GameObject.AddComponent<RectMask2D>();
        // Invisible, but with its raycast target left alone, so that the list area itself can take
        // drags.
        UIBuild.Plain(rect, new Color(0, 0, 0, 0));
        var scroller = rect.GameObject.AddComponent<Scroller>();
        scroller.ViewportSize = LIST_WIDTH;
        scroller.ScrollSensitivity = PowerUpSubjectList.NUM_OF_ITEM_PER_VIEW;
        var list = rect.GameObject.AddComponent<PowerUpSubjectList>();
        list._scroller = scroller;
        list._cellTemplate = cell;
        // Both values are fractions of a span 300 longer than the list, 1340, and have to change
        // together with it. With cells 130 wide the interval is 130 / 1340, about 0.097, and the
        // offset (150 + 65) / 1340, about 0.160: 150 of margin plus half a cell, the centre of the
        // first slot.
        list.CellInterval = CELL_SPACING / (LIST_WIDTH + 300);
        list.ScrollOffset = (150 + (CELL_SPACING / 2)) / (LIST_WIDTH + 300);

        var arrowsRect = UIBuild.Fill("Arrows", band);
        var arrows = arrowsRect.GameObject.AddComponent<Arrows>();
        arrows._leftArrow = ArrowButton("LeftArrow", arrowsRect, "UI/arrow_left", new Vector2(-(LIST_WIDTH / 2) - 44, 0));
        arrows._rightArrow = ArrowButton("RightArrow", arrowsRect, "UI/arrow_right", new Vector2((LIST_WIDTH / 2) + 44, 0));
        list._arrows = arrows;
        return list;
    }

    private static AnimationButton ArrowButton(string name, Transform parent, string picture, Vector2 position)
    {
        var rect = UIBuild.Centred(name, parent, new Vector2(64, 80), position);
        // The raycast target is not turned off here, since the picture is the button's tap area.
        UIBuild.Image(rect, picture);
        return rect.GameObject.AddComponent<AnimationButton>();
    }

    /// <summary>A cell's common parts: its tap area, the selection frame and the dot, around the icon built by <paramref name="icon"/>.</summary>
    public static (RectTransform Root, GameObject Frame, GameObject Dot, AnimationButton Tap) Cell(Transform parent, string name, Action<RectTransform> icon)
    {
        // As wide as the cell spacing, so neighbouring tap areas meet without a gap.
        var root = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CELL_SPACING, 170));
        UIBuild.Plain(root, new Color(0, 0, 0, 0));
        var tap = root.GameObject.AddComponent<AnimationButton>();
        var iconHolder = UIBuild.Centred("IconHolder", root, new Vector2(160, 160));
        // Scales what the callback draws, so icon builders work in a box of 160 and the result
        // takes 160 * 0.66 = 105.6.
        iconHolder.LocalScale = new Vector3(CELL_ICON_SCALE, CELL_ICON_SCALE, 1);
        icon(iconHolder);
        // The frame hangs on the root and not on the scaled holder, so the scale is worked in by
        // hand: 105.6 + 14 = 119.6, a margin of 7 on each side.
        var frame = UIBuild.Centred("SelectedFrame", root, new Vector2(160 * CELL_ICON_SCALE + 14, 160 * CELL_ICON_SCALE + 14));
        UIBuild.Image(frame, "UI/selected_frame").RaycastTarget = false;
        // Half the scaled icon is 52.8; less 4, the dot's centre lies at 48.8 on both axes, just
        // inside the icon's corner.
        var dot = UIBuild.Centred("NotificationDot", root, new Vector2(30, 30), new Vector2((80 * CELL_ICON_SCALE) - 4, (80 * CELL_ICON_SCALE) - 4));
        UIBuild.Image(dot, "UI/dot_on").RaycastTarget = false;
        dot.GameObject.AddComponent<NotificationDot>();
        frame.GameObject.SetActive(false);
        dot.GameObject.SetActive(false);
        return (root, frame.GameObject, dot.GameObject, tap);
    }

    /// <summary>The level stepper row: the current level, an arrow, then the target between the down and up buttons.</summary>
    public static LevelController Stepper(Transform parent, Vector2 position)
    {
        // Offsets run from the left of a row 620 wide and must not overlap: 80 + 110 = 190 before
        // the arrow at 204, 300 + 60 = 360 before the target at 364, 364 + 140 = 504 before the up
        // button at 518, which ends at 578.
        var row = UIBuild.Centred("LevelController", parent, new Vector2(620, 76), position);
        var caption = UIBuild.Place(UIBuild.Rect("Caption", row), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(80, 60));
        UIBuild.Text(caption, "Lv", FontRole.Display, 30, LabelColor);
        var from = UIBuild.Place(UIBuild.Rect("FromValue", row), new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(110, 70));
        UIBuild.Image(from, "UI/panel_inner").RaycastTarget = false;
        var fromText = UIBuild.Text(UIBuild.Fill("Text", from), string.Empty, FontRole.Display, 40, PowerUpColors.COLOR_NORMAL);
        var arrow = UIBuild.Place(UIBuild.Rect("Arrow", row), new Vector2(0, 0.5f), new Vector2(204, 0), new Vector2(60, 60));
        UIBuild.Text(arrow, "▶", FontRole.Display, 34, LabelColor);
        var down = StepButton("DownButton", row, "UI/arrow_left", new Vector2(300, 0));
        var to = UIBuild.Place(UIBuild.Rect("ToValue", row), new Vector2(0, 0.5f), new Vector2(364, 0), new Vector2(140, 76));
        UIBuild.Image(to, "UI/panel_inner").RaycastTarget = false;
        var toText = UIBuild.Text(UIBuild.Fill("Text", to), string.Empty, FontRole.Display, 46, PowerUpColors.COLOR_BENEFIT);
        var up = StepButton("UpButton", row, "UI/arrow_right", new Vector2(518, 0));
        // The controller gets its parts here and its levels and handler later through Setup.
        var controller = row.GameObject.AddComponent<LevelController>();
        controller._fromValue = fromText;
        controller._toValue = toText;
        controller._downButton = down;
        controller._upButton = up;
        return controller;
    }

    private static AnimationButton StepButton(string name, Transform parent, string picture, Vector2 position)
    {
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(0, 0.5f), position, new Vector2(60, 76));
        UIBuild.Image(rect, picture);
        return rect.GameObject.AddComponent<AnimationButton>();
    }

    /// <summary>The confirmation's message along its top.</summary>
    public static TextLabel Message(Transform parent)
    {
        var rect = UIBuild.Place(UIBuild.Rect("Message", parent), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(760, 56));
        // Left blank here; the confirmation's OnCreate writes the message.
        var text = UIBuild.FittedText(rect, string.Empty, FontRole.Body, 30, 16, UIBuild.Ink);
        text.WrapText = false;
        return text;
    }

    /// <summary>The coins before and after the chosen power-up.</summary>
    public static (TextLabel From, TextLabel To) CoinRow(Transform parent, Vector2 position)
    {
        // Same left-based layout as the stepper: 80 + 200 = 280 before the arrow at 290, 290 + 60
        // = 350 before the second figure at 360, which ends at 580 of 620.
        var row = UIBuild.Centred("CoinRow", parent, new Vector2(620, 60), position);
        UIBuild.Image(UIBuild.Place(UIBuild.Rect("Coin", row), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(48, 48)), "UI/coin").RaycastTarget = false;
        var from = UIBuild.Place(UIBuild.Rect("CoinFromValue", row), new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(200, 56));
        var fromText = UIBuild.FittedText(from, string.Empty, FontRole.Display, 34, 14, PowerUpColors.COLOR_NORMAL, TextAlignment.MiddleRight);
        var arrow = UIBuild.Place(UIBuild.Rect("Arrow", row), new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(60, 56));
        UIBuild.Text(arrow, "▶", FontRole.Display, 30, LabelColor);
        var to = UIBuild.Place(UIBuild.Rect("CoinToValue", row), new Vector2(0, 0.5f), new Vector2(360, 0), new Vector2(220, 56));
        // SetupCoins turns this label red when the cost exceeds the coins and back to normal
        // otherwise.
        var toText = UIBuild.FittedText(to, string.Empty, FontRole.Display, 34, 14, PowerUpColors.COLOR_NORMAL, TextAlignment.MiddleRight);
        fromText.WrapText = false;
        toText.WrapText = false;
        return (fromText, toText);
    }
}
