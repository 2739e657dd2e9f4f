/*
 * Builds the collection screen: the owned counter, and a panel whose masked viewport scrolls a
 * grid vertically. The grid starts empty; BuildIcon is handed to the view as a delegate, and
 * OnPreShow calls it once for each character row with the grid content as parent. The content's
 * size is computed here from the cell constants and then adjusted by OnPreShow to the screen's
 * height, so changes to either place affect how far the grid scrolls.
 */
using System.Numerics;
using Engine;
using Engine.Layout;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.Localize;

namespace Tamsel.View;

public sealed partial class CollectionView
{
    private const int COLUMNS = 7;
    private const float CELL = 128;
    private const float SPACING = 14;
    private static readonly Color s_lockCover = new(0.1f, 0.08f, 0.14f, 0.62f);

    /// <summary>Header and counter on top, a scrolled grid of seven icons a row in a panel, the back button below.</summary>
    public static CollectionView Build(Transform? parent)
    {
        var (root, safe, header) = CollectionLayout.Screen(nameof(CollectionView), parent);
        var view = root.GameObject.AddComponent<CollectionView>();
        view._headerTitle = header;

        var counter = UIBuild.Place(UIBuild.Rect("OwnedCountPlate", safe), new Vector2(1, 1), new Vector2(-28, -24), new Vector2(330, 80));
        UIBuild.Image(counter, "UI/panel_dark");
        var caption = UIBuild.Place(UIBuild.Rect("Caption", counter), new Vector2(0, 0.5f), new Vector2(30, 2), new Vector2(170, 60));
        UIBuild.FittedText(caption, LocalizeUtil.GetLocalizedString("collection_owned"), FontRole.Display, 24, 14, UIBuild.Cream, TextAlignment.MiddleLeft);
        var count = UIBuild.Place(UIBuild.Rect("OwnedCount", counter), new Vector2(1, 0.5f), new Vector2(-28, 2), new Vector2(120, 60));
        view._ownedCount = UIBuild.FittedText(count, "0/0", FontRole.Display, 34, 18, Color.White, TextAlignment.MiddleRight);

        // The panel runs from under the header to above the footer; the grid scrolls inside it.
        var panel = UIBuild.Fill("GridPanel", safe);
        panel.OffsetMin = new Vector2(190, 20);
        panel.OffsetMax = new Vector2(-40, -124);
        UIBuild.Image(panel, "UI/panel");
        var viewport = UIBuild.Fill("Viewport", panel);
        viewport.OffsetMin = new Vector2(18, 18);
        viewport.OffsetMax = new Vector2(-18, -18);
        viewport.GameObject.AddComponent<RectMask2D>();
        // A fully transparent graphic behind the icons; its RaycastTarget is not switched off as
        // the icon pictures' is, so a drag that begins in a gap between cells still has something
        // to hit.
        UIBuild.Plain(UIBuild.Fill("DragArea", viewport), new Color(0, 0, 0, 0));

        // Division rounded up: (35 + 6) / 7 = 5 rows, while 36 cells would give 6.
        var rows = (35 + COLUMNS - 1) / COLUMNS;
        var content = UIBuild.Rect("Content", viewport);
        // Anchors and pivot sit at the top middle, so when OnPreShow changes the height the
        // content grows downwards and the first row stays in place.
        content.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        // Seven cells and six gaps make 896 + 84 = 980 wide; five rows and four gaps make 640 +
        // 56, plus 24 for the grid's padding of 12 above and 12 below, 720 high. Change the 24
        // together with that padding.
        content.SizeDelta = new Vector2(COLUMNS * CELL + (COLUMNS - 1) * SPACING, rows * CELL + (rows - 1) * SPACING + 24);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CELL, CELL);
        grid.Spacing = new Vector2(SPACING, SPACING);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = COLUMNS;
        grid.Padding = new RectOffset(0, 0, 12, 12);
        grid.ChildAlignment = ChildAlignment.UpperCenter;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        view._collectionIconContainer = content;
        view._contentArea = content;
        view._collectionIconTemplate = BuildIcon;
        return view;
    }

    /// <summary>
    /// Makes a bare cell without a picture; CollectionIcon.Setup later loads the sprite, shows or
    /// hides the lock and sets the tap. The pictures inside ignore raycasts, so taps reach the cell
    /// that carries the button.
    /// </summary>
    private static CollectionIcon BuildIcon(Transform parent)
    {
        var rect = UIBuild.Rect(nameof(CollectionIcon), parent);
        rect.SizeDelta = new Vector2(CELL, CELL);
        UIBuild.Image(rect, "UI/panel_inner");
        var icon = UIBuild.Image(UIBuild.Centred("Icon", rect, new Vector2(CELL - 20, CELL - 20)), null);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The lock mark is a child of this cover, so switching the cover's GameObject hides or
        // shows both at once.
        var cover = UIBuild.Centred("Lock", rect, new Vector2(CELL - 12, CELL - 12));
        UIBuild.Image(cover, "UI/mask_roundrect", s_lockCover).RaycastTarget = false;
        UIBuild.Image(UIBuild.Centred("LockMark", cover, new Vector2(56, 64)), "UI/lock").RaycastTarget = false;
        var component = rect.GameObject.AddComponent<CollectionIcon>();
        component._icon = icon;
        component._lock = cover.GameObject;
        component._button = rect.GameObject.AddComponent<AnimationButton>();
        return component;
    }
}
