/*
 * Creates the result screen's object tree in code and stores the parts that the reveal needs in
 * the view's fields. Build makes the backdrop and the safe area, lets the helpers add their pieces
 * below the latter, and lays the shield over everything, so the order of creation is also the
 * order of layers. Fixed texts start empty and are collected in _labels with their localisation
 * keys, whereas value labels go into fields of their own. The reward cells and their scrollbar
 * start hidden and are switched on by the reveal.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.View;

namespace Tamsel.Battle;

public sealed partial class BattleResultView
{
    /// <summary>Cells of the reward strip: four battle rewards, the advert cell and up to five extra draws in all.</summary>
    internal const int REWARD_CELL_COUNT = 9;

    /// <summary>
    /// Size and spacing decide how many cells fit the strip: six take 6 x 168 + 5 x 14 + 12 of
    /// padding = 1090, within 1100, while seven take 1272 and scroll.
    /// </summary>
    private const float CELL_SIZE = 168;
    private const float CELL_SPACING = 14;
    // Wide enough for six cells, the most a win shows with one new character from the advert's
    // draws; only more than that scroll.
    private const float STRIP_WIDTH = 1100;

    private static readonly Color s_labelColour = Color.FromBytes(0x73, 0x61, 0x80);
    private static readonly Color s_gold = Color.FromBytes(0xFF, 0xC8, 0x3A);

    /// <summary>
    /// The result: the battle's background dimmed, the victory or defeat ribbon at the top, the
    /// stage, time and fort lines on a panel below it, the reward strip across the middle, the
    /// advert offer bottom left and the three leave buttons bottom right; over it all the shield
    /// that skips the reveal.
    /// </summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(BattleResultView), parent);
        var view = root.GameObject.AddComponent<BattleResultView>();
        view._background = HomeBackground.Build(root);
        // Not a raycast target, so the dimming layer does not swallow taps.
        UIBuild.Plain(UIBuild.Fill("Dim", root), new Color(0.08f, 0.06f, 0.14f, 0.45f)).RaycastTarget = false;

        // Only the content moves into the safe area; backdrop, dimming and shield stay on the root
        // and cover the whole screen.
        var safe = UIBuild.Fill("SafeArea", root);
        safe.GameObject.AddComponent<SafeAreaAdjuster>();

        // Both ribbons take the same place, as the reveal pops only the one that fits the result.
        view._resultLabelVictory = ResultLabel(view, safe, "ResultLabelVictory", "Result/ribbon_victory", "result_victory");
        view._resultLabelDefeat = ResultLabel(view, safe, "ResultLabelDefeat", "Result/ribbon_defeat", "result_defeat");

        var info = UIBuild.Place(UIBuild.Rect("InfoPanel", safe), new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(760, 158));
        UIBuild.Picture(info, "UI/panel");
        (view._stageNameContainer, view._stageName) = InfoLine(view, info, "StageName", "result_stage_label", 0);
        (view._clearTimeContainer, view._clearTime) = InfoLine(view, info, "ClearTime", "result_clear_time_label", 1);
        (view._remainedFortHpContainer, view._remainedFortHp) = InfoLine(view, info, "RemainedFortHp", "result_fort_hp_label", 2);

        BuildRewardStrip(view, safe);
        BuildAdvertButton(view, safe);
        view._homeButton = LeaveButton(view, safe, "HomeButton", -512, "UI/button_normal", "result_home_button");
        view._retryButton = LeaveButton(view, safe, "RetryButton", -268, "UI/button_normal", "result_retry_button");
        view._nextButton = LeaveButton(view, safe, "NextButton", -24, "UI/button_decide", "result_next_button");

        // Up when the screen comes up, as the reveal starts behind it.
        var shield = UIBuild.Fill("Shield", root);
        // Invisible but still a raycast target, so the button on it catches taps. Being created
        // last puts it above the leave buttons, which stay out of reach until the reveal switches
        // it off.
        UIBuild.Plain(shield, new Color(0, 0, 0, 0));
        view._shield = shield.GameObject.AddComponent<Button>();
        return root.GameObject;
    }

    private static GameObject ResultLabel(BattleResultView view, RectTransform parent, string name, string picture, string key)
    {
        // Measured to the centre once the pivot is moved: y -66 with height 120 spans 6 to 126
        // below the top edge.
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(0.5f, 1), new Vector2(0, -66), new Vector2(640, 120));

        // Pivoted at its centre, so the pop grows from the middle.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        UIBuild.Picture(rect, picture);
        var textRect = UIBuild.Fill("Text", rect);
        textRect.OffsetMin = new Vector2(90, 22);
        textRect.OffsetMax = new Vector2(-90, -18);
        // Created before the word, so it lies behind it, shifted 3 to the right and 4 down.
        var shadowRect = UIBuild.Fill("Shadow", textRect);
        shadowRect.AnchoredPosition = new Vector2(3, -4);
        var shadow = UIBuild.FittedText(shadowRect, string.Empty, FontRole.Display, 60, 24, UIBuild.Ink);
        var text = UIBuild.FittedText(UIBuild.Fill("Word", textRect), string.Empty, FontRole.Display, 60, 24, UIBuild.Cream);
        shadow.WrapText = false;
        text.WrapText = false;
        // Shadow and word are listed under the same key, so they get the same text; listing only
        // one would leave the other empty.
        view._labels.Add((shadow, key));
        view._labels.Add((text, key));
        return rect.GameObject;
    }

    /// <summary>
    /// Returns the container, which the reveal switches on line by line, and the value label, whose
    /// text depends on the battle and so has no key in _labels.
    /// </summary>
    private static (GameObject container, TextLabel value) InfoLine(BattleResultView view, RectTransform panel, string name, string key, int row)
    {
        // Rows are 46 apart and 44 high: rows 0, 1 and 2 sit at -12, -58 and -104, with a gap of 2
        // between them.
        var line = UIBuild.Place(UIBuild.Rect(name + "Container", panel), new Vector2(0.5f, 1), new Vector2(0, -12 - (row * 46)), new Vector2(700, 44));
        if (row > 0)
        {
            // The dividing rule is 2 high and belongs to the gap above its row, so the first row
            // has none.
            var rule = UIBuild.Place(UIBuild.Rect("Rule", line), new Vector2(0.5f, 1), new Vector2(0, 2), new Vector2(700, 2));
            UIBuild.Picture(rule, "UI/white", new Color(0.45f, 0.38f, 0.5f, 0.25f));
        }

        var caption = UIBuild.Place(UIBuild.Rect("Label", line), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(300, 44));
        var label = UIBuild.FittedText(caption, string.Empty, FontRole.Display, 26, 14, s_labelColour, TextAlignment.MiddleLeft);
        label.WrapText = false;
        view._labels.Add((label, key));
        var valueRect = UIBuild.Place(UIBuild.Rect(name, line), new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(380, 44));
        var value = UIBuild.FittedText(valueRect, string.Empty, FontRole.Display, 32, 16, UIBuild.Ink, TextAlignment.MiddleRight);
        value.WrapText = false;
        return (line.GameObject, value);
    }

    private static void BuildRewardStrip(BattleResultView view, RectTransform parent)
    {
        var panel = UIBuild.Place(UIBuild.Rect("RewardPanel", parent), new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(STRIP_WIDTH + 60, 256));
        UIBuild.Picture(panel, "UI/panel_dark");
        var caption = UIBuild.Place(UIBuild.Rect("RewardLabel", panel), new Vector2(0, 1), new Vector2(30, -10), new Vector2(400, 40));
        var captionText = UIBuild.FittedText(caption, string.Empty, FontRole.Display, 28, 14, s_gold, TextAlignment.MiddleLeft);
        captionText.WrapText = false;
        view._labels.Add((captionText, "result_reward_label"));

        var strip = UIBuild.Place(UIBuild.Rect("RewardScroll", panel), new Vector2(0.5f, 1), new Vector2(0, -54), new Vector2(STRIP_WIDTH, CELL_SIZE + 12));
        // Clips the cells at the strip's edges; the scrollbar hangs on the panel instead, outside
        // this mask.
        strip.GameObject.AddComponent<RectMask2D>();
        // A transparent surface that takes drags starting between or beside the cells.
        UIBuild.Plain(UIBuild.Fill("DragArea", strip), new Color(0, 0, 0, 0));
        var content = UIBuild.Rect("Content", strip);
        // Anchored to the left edge over the full height, with the pivot on the left, so the
        // content grows to the right as cells appear.
        content.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(0, 0);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = ChildAlignment.MiddleLeft;
        // The layout group only positions the cells; each keeps the size set in BuildRewardIcon.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.Spacing = CELL_SPACING;
        row.Padding = new RectOffset(6, 6, 0, 0);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        // The width follows the active cells, since inactive ones take no part in the layout: four
        // give 4 x 168 + 3 x 14 + 12 = 726.
        fitter.HorizontalFit = FitMode.PreferredSize;
        // Cells are created in advance and found by index. With four battle rewards, five extra
        // draws fill indices 4 to 8, the first one reusing the advert cell at 4.
        for (var i = 0; i < REWARD_CELL_COUNT; i++)
        {
            var cell = BuildRewardIcon(content, "RewardIcon" + (i + 1));
            cell.GameObject.SetActive(false);
            view._rewardIcons.Add(cell);
        }

        var scroll = strip.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = ScrollRectMovementType.Clamped;

        var bar = UIBuild.Place(UIBuild.Rect("RewardScrollbar", panel), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(STRIP_WIDTH, 12));
        UIBuild.Image(bar, "UI/white", new Color(1, 1, 1, 0.18f));
        var handle = UIBuild.Fill("Handle", bar);
        UIBuild.Image(handle, "UI/white", s_gold);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.Handle = handle;
        // ShowExtraRewards also looks at this bar: only if it is visible does the strip scroll to
        // its end before a new cell pops.
        scroll.HorizontalScrollbar = scrollbar;

        // Off while the cells come in; the reveal's end shows it when they overflow.
        bar.GameObject.SetActive(false);

        view._rewardScrollRect = scroll;
        view._rewardUnscrollIfFew = strip.GameObject.AddComponent<UnscrollableOnFew>();
        view._rewardUnscrollIfFew.Bind(scroll);
    }

    /// <summary>A reward cell: the glow of a rare reward behind the item icon, the whole cell a button for the advert offer.</summary>
    internal static RewardIcon BuildRewardIcon(Transform parent, string name)
    {
        var rect = UIBuild.Rect(name, parent);
        rect.SizeDelta = new Vector2(CELL_SIZE, CELL_SIZE);
        var glow = UIBuild.Centred("RareEffect", rect, new Vector2(CELL_SIZE, CELL_SIZE));
        UIBuild.Picture(glow, "Result/rare_glow");
        var icon = ItemIcon.Build(rect);
        var iconRect = (RectTransform)icon.Transform;
        iconRect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        iconRect.AnchoredPosition = Vector2.Zero;
        // The scale sits on the icon and not on the cell, because the reveal animates the cell's
        // own scale from 0 to 1 and would overwrite it.
        iconRect.LocalScale = new Vector3(0.84f, 0.84f, 1);
        // Created after glow and icon, so this transparent layer lies on top and makes the full
        // square respond to taps.
        UIBuild.Plain(UIBuild.Fill("Hit", rect), new Color(0, 0, 0, 0));
        var cell = rect.GameObject.AddComponent<RewardIcon>();
        cell._itemIcon = icon;
        cell._rareEffect = glow.GameObject;
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        glow.GameObject.SetActive(false);
        return cell;
    }

    private static void BuildAdvertButton(BattleResultView view, RectTransform parent)
    {
        var container = UIBuild.Place(UIBuild.Rect("AdvertisingContainer", parent), new Vector2(0, 0), new Vector2(24, 20), new Vector2(380, 92));
        var size = new Vector2(380, 92);
        var (button, _, label) = UIBuild.Button("ViewAdvertisingMovieButton", container, size, Vector2.Zero, "UI/button_normal", string.Empty, Color.White, 28);
        var labelRect = (RectTransform)label.Transform;
        // Keeps the text clear of the advert icon, which starts at 16 and is 60 wide, thus ends at
        // 76 and leaves a gap of 8.
        labelRect.OffsetMin = new Vector2(84, 6);
        var icon = UIBuild.Place(UIBuild.Rect("AdIcon", button.Transform), new Vector2(0, 0.5f), new Vector2(16, 2), new Vector2(60, 60));
        UIBuild.Picture(icon, "UI/advert");
        view._labels.Add((label, "result_ad_button"));
        // The button, not its container, is what ShowResult switches on after a win with a free
        // cell.
        view._viewAdvertisingMovieButton = button;
    }

    private static AnimationButton LeaveButton(BattleResultView view, RectTransform parent, string name, float x, string picture, string key)
    {
        var size = new Vector2(224, 92);
        var (button, _, label) = UIBuild.Button(name, parent, size, Vector2.Zero, picture, string.Empty, Color.White, 34);
        // Moves the button from its neutral position to the bottom right corner, where x is
        // negative. The callers' values lie 244 apart: 224 of width and a gap of 20.
        UIBuild.Place((RectTransform)button.Transform, new Vector2(1, 0), new Vector2(x, 20), size);
        view._labels.Add((label, key));
        return button;
    }
}
