/*
 * Builds the popup's object tree once, with a fixed number of slots, and stores the parts that
 * change later in the popup component. Build lays out a label and a row for enemies, then the same
 * for rewards, and puts the "no reward" text where the reward row stands. Each slot comes from
 * Cell, which pairs an outer rect for the layout with a scaled icon inside, and EnemyCell or
 * RewardCell adds the behaviour. The slots are added to the lists in display order, because
 * UpdateContents matches slot i with data item i.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class StageDetailPopup
{
    private const int ENEMY_CELL_COUNT = 6;
    private const int REWARD_CELL_COUNT = 3;
    private const float ICON_SCALE = 0.7f;
    /// <summary>
    /// Six cells and their five gaps of 14 must fit the 788-wide row, which holds while CELL_SIZE
    /// is at most (788 - 70) / 6, about 119.6.
    /// </summary>
    private const float CELL_SIZE = IconLayout.SIZE * ICON_SCALE;
    private static readonly Color s_labelColor = Color.FromBytes(0x2B, 0x22, 0x33);

    internal GameObject? _noRewardText;

    /// <summary>Two labelled rows inside the popup frame: six enemy slots above, three reward slots below.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var root = UIBuild.Fill(nameof(StageDetailPopup), parent);
        var popup = root.GameObject.AddComponent<StageDetailPopup>();

        Label(root, "EnemyLabel", "stage_detail_enemy_label", 6);
        var enemies = Row(root, "Enemies", -36);
        for (var i = 0; i < ENEMY_CELL_COUNT; i++)
        {
            popup._enemyCells.Add(EnemyCell(enemies, i));
        }

        Label(root, "RewardLabel", "stage_detail_reward_label", -170);
        var rewards = Row(root, "Rewards", -212);
        for (var i = 0; i < REWARD_CELL_COUNT; i++)
        {
            popup._rewardCells.Add(RewardCell(rewards, i));
        }

        // Shares the reward row's position and size; UpdateContents shows it only with zero
        // rewards, when every reward slot is hidden, so the two don't overlap.
        var none = UIBuild.Place(UIBuild.Rect("NoReward", root), new Vector2(0.5f, 1), new Vector2(0, -212), new Vector2(788, CELL_SIZE));
        UIBuild.Text(none, LocalizeUtil.GetLocalizedString("stage_detail_no_reward"), FontRole.Body, 26, s_labelColor);
        popup._noRewardText = none.GameObject;
        return root.GameObject;
    }

    private static void Label(RectTransform parent, string name, string key, float y)
    {
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(0, 1), new Vector2(0, y), new Vector2(400, 34));
        // With the pivot at the top left, y is the label's upper edge: the enemy label runs from 6
        // down to -28, 8 units above the row's y of -36.
        rect.Pivot = new Vector2(0, 1);
        UIBuild.Text(rect, LocalizeUtil.GetLocalizedString(key), FontRole.Display, 26, s_labelColor, TextAlignment.MiddleLeft);
    }

    /// <summary>A row that centres the cells it shows, so a stage with fewer enemies leaves no gap at one end.</summary>
    private static RectTransform Row(RectTransform parent, string name, float y)
    {
        var rect = UIBuild.Place(UIBuild.Rect(name, parent), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(788, CELL_SIZE));
        var row = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        // The group only positions the cells; with size control and expansion off, each keeps the
        // CELL_SIZE that Cell gave it.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A cell of the row's size holding a full-size icon scaled down to it.</summary>
    private static (RectTransform cell, RectTransform icon) Cell(RectTransform row, string name)
    {
        var cell = UIBuild.Rect(name, row);
        cell.SizeDelta = new Vector2(CELL_SIZE, CELL_SIZE);
        var icon = UIBuild.Centred("Icon", cell, new Vector2(IconLayout.SIZE, IconLayout.SIZE));
        // Scaling, unlike resizing, shrinks everything inside the icon together, while the outer
        // rect keeps the size the row's layout works with.
        icon.LocalScale = new Vector3(ICON_SCALE, ICON_SCALE, 1);
        return (cell, icon);
    }

    private static StageDetailEnemyCell EnemyCell(RectTransform row, int index)
    {
        var (rect, icon) = Cell(row, "EnemyCell" + index);
        var cell = rect.GameObject.AddComponent<StageDetailEnemyCell>();
        cell._characterIcon = CharacterIcon.Build(icon);
        // An invisible graphic over the whole cell gives the button on the parent a hit area as
        // large as the slot.
        UIBuild.Plain(UIBuild.Fill("Hit", rect), new Color(0, 0, 0, 0));
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        return cell;
    }

    private static StageDetailRewardCell RewardCell(RectTransform row, int index)
    {
        var (rect, icon) = Cell(row, "RewardCell" + index);
        var cell = rect.GameObject.AddComponent<StageDetailRewardCell>();
        cell._itemIcon = ItemIcon.Build(icon);
        // As a child of the icon the mask takes on its 0.7 scale, so the 150 x 50 badge appears as
        // 105 x 35.
        var owned = UIBuild.Fill("OwnedMask", icon);
        UIBuild.Image(owned, "UI/mask_roundrect", new Color(0, 0, 0, 0.45f)).RaycastTarget = false;
        var badge = UIBuild.Centred("Owned", owned, new Vector2(150, 50), new Vector2(0, -40));
        UIBuild.Image(badge, "Stage/owned").RaycastTarget = false;
        UIBuild.FittedText(UIBuild.Fill("Text", badge), LocalizeUtil.GetLocalizedString("stage_detail_owned"), FontRole.Display, 26, 12, Color.White);
        cell._ownedMask = owned.GameObject;
        UIBuild.Plain(UIBuild.Fill("Hit", rect), new Color(0, 0, 0, 0));
        cell._button = rect.GameObject.AddComponent<AnimationButton>();
        return cell;
    }
}
