/*
 * Builds the game objects for the debug scene's lists and keeps no state of its own beyond shared
 * constants. UserDataDebugScene calls ListArea once per list to get a clipped area and its table,
 * then wraps Cell in the factory it gives to CreateTemplate. Cell does not know the cell type's
 * members, so the caller's bind and onClicked delegates connect the new component to its label,
 * image and button.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.View;
using UIKit;

namespace Tamsel.Data.Debug;

// The layout of the debug scene: two lists side by side, each a scroll rect with a table view.
internal static class DebugLayout
{
    public static readonly Color Selected = new(0, 1, 1, 1);

    /// <summary>
    /// Cell gives its root this height and UserDataDebugScene passes the same constant to the
    /// lists' Bind, so cell and table stay in step when it changes.
    /// </summary>
    public const float CELL_SIZE = 56;
    public const float PADDING_HEAD = 12;
    public const float PADDING_TAIL = 12;
    public const float SPACE = 6;

    public static (RectTransform Area, UITableView Table) ListArea(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var area = new GameObject(name, parent).AddComponent<RectTransform>();
        area.SizeDelta = size;
        area.AnchoredPosition = position;
        var background = area.GameObject.AddComponent<Image>();
        background.Color = new Color(0.16f, 0.14f, 0.2f, 1);
        area.GameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", area).AddComponent<RectTransform>();
        // Both anchors sit on the top edge and the pivot is at the top, so the content spans the
        // area's width and grows downwards from a height of zero.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return (area, area.GameObject.AddComponent<UITableView>());
    }

    /// <summary>A cell: a white background to tint, a name and a button over it all that calls <paramref name="onClicked"/>.</summary>
    public static T Cell<T>(Transform? parent, float width, Action<T, TextLabel, Image> bind, Action<T> onClicked)
        where T : UITableViewCell, new()
    {
        var root = new GameObject(typeof(T).Name, parent).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(width, CELL_SIZE);
        var background = new GameObject("Background", root).AddComponent<RectTransform>();
        background.StretchToParent();
        background.OffsetMin = new Vector2(12, 0);
        background.OffsetMax = new Vector2(-12, 0);
        var image = background.GameObject.AddComponent<Image>();
        var text = new GameObject("Name", root).AddComponent<RectTransform>();
        text.StretchToParent();
        // 28 is 16 further in than the background's 12, which keeps the name off the tinted edge.
        text.OffsetMin = new Vector2(28, 0);
        text.OffsetMax = new Vector2(-28, 0);
        var label = text.GameObject.AddComponent<TextLabel>();
        label.Font = UIBuild.FontOf(FontRole.Body);
        label.FontSize = 24;
        label.Alignment = TextAlignment.MiddleLeft;
        label.Color = new Color(0.17f, 0.13f, 0.2f);
        // The label lies over the background that carries the button, so as a raycast target it
        // would take the taps.
        label.RaycastTarget = false;
        var cell = root.GameObject.AddComponent<T>();
        bind(cell, label, image);
        // The lambda captures this call's cell, so a tap reaches the cell that owns the button.
        background.GameObject.AddComponent<Button>().OnClick.AddListener(() => onClicked(cell));
        return cell;
    }
}
