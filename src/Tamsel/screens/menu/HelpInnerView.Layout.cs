/*
 * Builds the help page's object tree: the shared screen frame, a vertical table, a cell template
 * and a separate measuring cell. Build connects these to HelpInnerScroll and the view, then
 * returns the screen's root. Both kinds of cell come from BuildCell, so a measured height fits the
 * cell that is shown; a change to the text settings there affects both.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.View;

public sealed partial class HelpInnerView
{
    /// <summary>The inset of a line's text and picture from the list's sides.</summary>
    internal const float LINE_INSET = 48;

    /// <summary>The page's lines in a scrolling list, and the hidden cell that measures them.</summary>
    internal static GameObject Build(Transform? parent)
    {
        var (root, safe) = MenuLayout.Screen(nameof(HelpInnerView), parent);
        var view = root.GameObject.AddComponent<HelpInnerView>();
        view._headerTitle = MenuLayout.Header(safe);
        MenuLayout.Footer(safe);
        var area = MenuLayout.ListArea(safe);
        var (list, scroll, table) = MenuLayout.VerticalList(area);

        var measuring = UIBuild.Fill("Measuring", list);
        var hidden = measuring.GameObject.AddComponent<CanvasGroup>();
        // Alpha hides the measuring cell while its object stays active. Its tap area must not
        // block raycasts, or it could catch touches meant for the list.
        hidden.Alpha = 0;
        hidden.BlocksRaycasts = false;

        var helpScroll = list.GameObject.AddComponent<HelpInnerScroll>();
        helpScroll._tableView = table;
        helpScroll._cellTemplate = UITableViewCell.CreateTemplate(BuildCell, list);
        helpScroll._cellSizeCalculator = BuildCell(measuring);
        view._scroll = helpScroll;
        view._unscrollIfFew = list.GameObject.AddComponent<UnscrollableOnFew>();
        // Bound to this scroll rect here; HelpInnerView triggers the check once the rows are in
        // place.
        view._unscrollIfFew.Bind(scroll);
        return root.GameObject;
    }

    private static HelpInnerCell BuildCell(Transform? parent)
    {
        var root = new GameObject(nameof(HelpInnerCell), parent).AddComponent<RectTransform>();
        // Only a starting size: the scroll gives the measuring cell the list's real width. At 1016
        // the text would have 1016 - 2 × 48 = 920 to wrap in.
        root.SizeDelta = new Vector2(1016, 40);
        var cell = root.GameObject.AddComponent<HelpInnerCell>();
        cell._rect = root;

        var text = UIBuild.Fill("Text", root);
        text.OffsetMin = new Vector2(LINE_INSET, 0);
        text.OffsetMax = new Vector2(-LINE_INSET, 0);
        cell._text = UIBuild.Text(text, string.Empty, FontRole.Body, HelpInnerCell.DEFAULT_FONT_SIZE, UIBuild.Ink, TextAlignment.TopLeft);
        // With wrapping on, the preferred height grows with the number of lines, which the row
        // measurement depends on.
        cell._text.WrapText = true;
        cell._text.LineSpacing = 4;

        // The 720 by 360 size holds only until a loaded sprite sets its native size.
        var image = UIBuild.Place(UIBuild.Rect("Image", root), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 360));
        cell._image = UIBuild.Image(image, null);
        cell._image.RaycastTarget = false;
        image.GameObject.SetActive(false);

        // A clear tap area over the whole line.
        var tap = UIBuild.Fill("Button", root);
        UIBuild.Plain(tap, new Color(1, 1, 1, 0));
        cell._button = tap.GameObject.AddComponent<Button>();
        return cell;
    }
}
