using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using UIKit;

namespace Tamsel.View;

/// <summary>The layout the credits and copyright lists share: the list, its row template and the measuring text.</summary>
internal static class TextLineLayout
{
    public const float FONT_SIZE = 24;
    /// <summary>
    /// CalculateTextHeight adds this to each measured line, so a text 60 high gets a row of 68.
    /// Blank lines skip measuring and get the font size, 24.
    /// </summary>
    public const float SPACING = 8;
    public const float LINE_INSET = 48;

    public static TScroll List<TScroll, TCell>(RectTransform safe, string textAddress)
        where TScroll : TextLineScroll<TCell>, new()
        where TCell : TextLineCell, new()
    {
        var area = MenuLayout.ListArea(safe);
        var (list, _, table) = MenuLayout.VerticalList(area);
        var scroll = list.GameObject.AddComponent<TScroll>();
        scroll._tableView = table;
        scroll._textFileAddress = textAddress;
        scroll._spacing = SPACING;
        scroll._cellTemplate = UITableViewCell.CreateTemplate(BuildCell<TCell>, list);

        // Measures off screen with the row's font; only its height is read.
        var measuring = UIBuild.Place(UIBuild.Rect("TextSizeCalculator", list), new Vector2(0, 1), Vector2.Zero, new Vector2(900, 40));
        scroll._textSizeCalculator = Label(measuring);
        // Fully transparent, so the measuring text is never seen.
        scroll._textSizeCalculator.Color = new Color(0, 0, 0, 0);
        return scroll;
    }

    private static TCell BuildCell<TCell>(Transform? parent)
        where TCell : TextLineCell, new()
    {
        var root = new GameObject(typeof(TCell).Name, parent).AddComponent<RectTransform>();
        // A starting width only; SetDataList resizes the template to the table's width before
        // measuring.
        root.SizeDelta = new Vector2(1016, FONT_SIZE);
        var cell = root.GameObject.AddComponent<TCell>();
        var text = UIBuild.Fill("Text", root);
        text.OffsetMin = new Vector2(LINE_INSET, 0);
        text.OffsetMax = new Vector2(-LINE_INSET, 0);
        cell._rect = text;
        // Must match the left offset above, because UpdateData rebuilds that offset as _inset plus
        // the indent: an indent of 12 puts the text at 60.
        cell._inset = LINE_INSET;
        cell._text = Label(text);

        var tap = UIBuild.Fill("Button", root);
        // An invisible plate over the whole row, giving the tap an area as large as the row, not
        // just the text.
        UIBuild.Plain(tap, new Color(1, 1, 1, 0));
        // The two cell types hold different button classes, so each gets its own. Another cell
        // type would pass through without a button and needs a case here.
        switch (cell)
        {
            case CreditCell credit:
                credit._button = tap.GameObject.AddComponent<Button>();
                break;
            case CopyrightCell copyright:
                copyright._button = tap.GameObject.AddComponent<AnimationButton>();
                break;
        }

        return cell;
    }

    private static TextLabel Label(RectTransform rect)
    {
        var label = UIBuild.Text(rect, string.Empty, FontRole.Body, FONT_SIZE, MenuLayout.PanelText, TextAlignment.TopLeft);
        // Without wrapping, the width set by CalculateTextHeight would not make long lines taller.
        label.WrapText = true;
        return label;
    }
}
