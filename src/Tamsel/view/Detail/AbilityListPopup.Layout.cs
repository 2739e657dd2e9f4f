/*
 * Builds the ability popup's object tree in code and hands the parts to the components that drive
 * it. Register stores Build as the factory for this popup type. Build puts a clipped scroll area
 * with a table view inside a panel, and BuildCell makes the template the table's rows come from.
 * The references are set through Bind before Build returns, so OnCreate can fill the list straight
 * away.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using UIKit;

namespace Tamsel.View;

public sealed partial class AbilityListPopup
{
    /// <summary>The length of one entry along the list.</summary>
    public const float CELL_SIZE = 112;

    internal static void Register(AssetCatalogue catalogue) =>
        catalogue.RegisterPopup<AbilityListPopup>(parent => Build(parent).GameObject);

    /// <summary>A scrolling list of entries inside an inset panel.</summary>
    public static AbilityListPopup Build(Transform? parent)
    {
        var root = DetailLayout.Content(nameof(AbilityListPopup), parent, new Vector2(760, 360));
        UIBuild.Picture(UIBuild.Fill("Panel", root), "UI/panel_inner");
        var list = UIBuild.Fill("List", root, 10);
        list.GameObject.AddComponent<RectMask2D>();

        // The list's rectangle catches drags anywhere on it, between the entries too.
        UIBuild.Picture(list, "UI/white", new Color(1, 1, 1, 0)).RaycastTarget = true;
        var content = new GameObject("Content", list).AddComponent<RectTransform>();
        // Stretched along the top edge with its pivot there too, the content keeps its upper edge
        // in place and grows downwards as it gets taller.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var table = list.GameObject.AddComponent<UITableView>();

        var cellTemplate = UITableViewCell.CreateTemplate(BuildCell, list);
        var listScroll = list.GameObject.AddComponent<AbilityListScroll>();
        // The constant that sets the template's height is also the row length reported to the
        // table; if the two differed, rows would overlap or leave gaps.
        listScroll.Bind(cellTemplate, table, CELL_SIZE);
        var unscroll = list.GameObject.AddComponent<UnscrollableOnFew>();
        unscroll.Bind(scroll);

        var component = root.GameObject.AddComponent<AbilityListPopup>();
        component.Bind(listScroll, unscroll);
        return component;
    }

    private static AbilityListCell BuildCell(Transform? parent)
    {
        var root = new GameObject(nameof(AbilityListCell), parent).AddComponent<RectTransform>();
        // 740 is the root's width of 760 less the list's inset of 10 on both sides.
        root.SizeDelta = new Vector2(740, CELL_SIZE);
        var iconFrame = UIBuild.Rect("IconFrame", root, new Vector2(88, 88), new Vector2(58, 0), new Vector2(0, 0.5f));
        UIBuild.Picture(iconFrame, "UI/panel");
        var icon = UIBuild.Picture(UIBuild.Fill("Icon", iconFrame, 8), null);
        icon.PreserveAspect = true;
        var nameRect = UIBuild.Rect("Name", root, new Vector2(-132, 38), new Vector2(56, -33), new Vector2(0.5f, 1));
        // With anchors on both side edges, a width of -132 means 132 less than the cell: 740 - 132
        // = 608. The shift of 56 then puts the name from 122 to 730, clear of the icon frame,
        // which ends at 58 + 44 = 102.
        nameRect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        var name = UIBuild.Text(nameRect, string.Empty, FontRole.Display, 26, UIBuild.Ink, TextAlignment.MiddleLeft);
        name.HorizontalSqueeze = TextSqueeze.Shrink;
        var descRect = UIBuild.Rect("Desc", root, new Vector2(-132, 52), new Vector2(56, -80), new Vector2(0.5f, 1));
        // Measured down from the cell's top, the name takes 14 to 52 (33 ± 19) and the description
        // 54 to 106 (80 ± 26), which fits in the 112 of CELL_SIZE.
        descRect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        var desc = UIBuild.Text(descRect, string.Empty, FontRole.Body, 19, DetailLayout.LabelColor, TextAlignment.TopLeft);
        desc.Overflow = TextOverflow.Ellipsis;
        var dotsRect = UIBuild.Rect("Dots", root, new Vector2(-32, 3), new Vector2(0, 1), new Vector2(0.5f, 0));
        dotsRect.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        var dots = UIBuild.Picture(dotsRect, "UI/white", new Color(0.45f, 0.38f, 0.5f, 0.35f));

        var cell = root.GameObject.AddComponent<AbilityListCell>();
        cell.Bind(icon, name, desc, dots);
        return cell;
    }
}
