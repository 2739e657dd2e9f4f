/*
 * Assembles the debug screen in one static call. For each list, Build makes the area and table
 * through DebugLayout, creates a cell template, and binds both to a list component on the area
 * with the shared sizes. The scene component itself is added last, once both lists are bound.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using UIKit;

namespace Tamsel.Data.Debug;

/// <summary>The debug scene's root: the master-table list on the left, the save-record list on the right.</summary>
public sealed class UserDataDebugScene : Component
{
    /// <summary>Builds the scene's two lists under <paramref name="parent"/> (a 1280 x 720 canvas).</summary>
    public static UserDataDebugScene Build(Transform parent)
    {
        var root = new GameObject(nameof(UserDataDebugScene), parent).AddComponent<RectTransform>();
        root.StretchToParent();

        // The centres lie 632 apart (-316 to 316) and each list is 600 wide, which leaves a gap of
        // 32 between them.
        var (masterArea, masterTable) = DebugLayout.ListArea("MasterDataList", root, new Vector2(600, 680), new Vector2(-316, 0));
        // The width of 600 repeats the area's width, so change the two together.
        var masterTemplate = UITableViewCell.CreateTemplate(
            p => DebugLayout.Cell<MasterDataCell>(p, 600, static (c, l, i) => c.Bind(l, i), static c => c.OnClicked()), masterArea);
        masterArea.GameObject.AddComponent<List>().Bind(masterTemplate, masterTable,
            DebugLayout.CELL_SIZE, DebugLayout.PADDING_HEAD, DebugLayout.PADDING_TAIL, DebugLayout.SPACE);

        var (userArea, userTable) = DebugLayout.ListArea("UserDataList", root, new Vector2(600, 680), new Vector2(316, 0));
        var userTemplate = UITableViewCell.CreateTemplate(
            p => DebugLayout.Cell<UserDataCell>(p, 600, static (c, l, i) => c.Bind(l, i), static c => c.OnClicked()), userArea);
        userArea.GameObject.AddComponent<UserDataListScroll>().Bind(userTemplate, userTable,
            DebugLayout.CELL_SIZE, DebugLayout.PADDING_HEAD, DebugLayout.PADDING_TAIL, DebugLayout.SPACE);

        return root.GameObject.AddComponent<UserDataDebugScene>();
    }
}
