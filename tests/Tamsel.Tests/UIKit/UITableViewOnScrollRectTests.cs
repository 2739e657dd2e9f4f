/*
 * Runs the table view on the engine's real ScrollRect, so that scrolling, placement and cell reuse
 * are tested together. NewList builds canvas, viewport, content and table, gives the table one
 * Rows object as both data source and delegate, and steps a frame, but loads nothing. The test
 * calls ReloadData itself, moves the scroll rect by normalized position or by a drag, and steps
 * again. Live then turns the loaded cells' anchored positions into top edges that can be compared
 * with the row heights.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.UI.Scroll;
using Tamsel.Tests.Foundation;
using UIKit;

namespace Tamsel.Tests.UIKit;

/// <summary>The table view on the engine's own scroll rect, with cells that carry a text.</summary>
public sealed class UITableViewOnScrollRectTests
{
    public sealed class LabelCell : UITableViewCell
    {
        /// <summary>
        /// Set by the factory in Rows, which builds the label as a child of the cell.
        /// </summary>
        public TextLabel label = null!;
    }

    private sealed class Rows : IUITableViewDataSource, IUITableViewDelegate
    {
        private readonly LabelCell _template;

        public Rows(float[] heights)
        {
            Heights = heights;
            // The factory serves the template and also each later cell that the pool cannot
            // supply, so it has to build a complete row.
            _template = UITableViewCell.CreateTemplate(parent =>
            {
                var go = new GameObject("Row", parent);
                go.AddComponent<RectTransform>();
                var cell = go.AddComponent<LabelCell>();
                var text = new GameObject("Label", go.Transform);
                text.AddComponent<RectTransform>().StretchToParent();
                cell.label = text.AddComponent<TextLabel>();
                cell.label.Font = FontLibrary.Body;
                cell.label.FontSize = 20;
                Created++;
                return cell;
            }, null);
            // Drops whatever building the template counted, so that Created holds only the cells
            // made for the table.
            Created = 0;
        }

        public float[] Heights { get; }

        public int Created { get; private set; }

        public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell(_template);

        public int NumberOfCellsInTableView(UITableView tableView) => Heights.Length;

        public float ScalarForCellInTableView(UITableView tableView, int index) => Heights[index];

        /// <summary>
        /// A reused cell still carries its former row's text, so the text is set on each
        /// appearance. The cell must already be loaded under its index when this is called.
        /// </summary>
        public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index) =>
            tableView.GetLoadedCell<LabelCell>(index)!.label.Text = "row " + index;

        public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index)
        {
        }
    }

    // A 300 x 200 viewport over a list anchored to its top; rows of 40, 80 and 120 in turn.
    private static (TestEngine Engine, ScrollRect Scroll, RectTransform Content, UITableView Table, Rows Rows) NewList()
    {
        var engine = new TestEngine();
        var canvas = new GameObject("Canvas").AddComponent<RectTransform>();
        canvas.SizeDelta = new Vector2(1280, 720);
        canvas.GameObject.AddComponent<Canvas>();
        var view = new GameObject("List", canvas).AddComponent<RectTransform>();
        view.SizeDelta = new Vector2(300, 200);
        view.GameObject.AddComponent<RectMask2D>();
        var content = new GameObject("Content", view).AddComponent<RectTransform>();
        // Anchored along the viewport's top edge with the pivot at the top, the content grows
        // downwards only. A zero size delta makes it as wide as the viewport, and its height comes
        // from the table.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Clamped stops the content at its ends, so no spring-back can shift the positions the
        // tests compare.
        scroll.MovementType = ScrollRectMovementType.Clamped;
        var table = view.GameObject.AddComponent<UITableView>();
        // Three rows in turn take 40 + 80 + 120 = 240, so 30 rows take 2400.
        var rows = new Rows(Enumerable.Range(0, 30).Select(i => 40f * (1 + (i % 3))).ToArray());
        table.dataSource = rows;
        table.@delegate = rows;
        engine.Step();
        return (engine, scroll, content, table, rows);
    }

    // Each live cell with its text, its top edge measured from the content's top, and its height.
    private static List<(int Index, string Text, float Top, float Height)> Live(UITableView table, RectTransform content) =>
        table.GetAllLoadedCells().Cast<LabelCell>()
            .Select(c =>
            {
                var rect = c.rectTransform!;
                // Goes from the anchor to the pivot, up to the top edge, then takes off the
                // anchor's distance from the content's top. With centred anchor and pivot in 2400,
                // a 40 high first row gives 1180 + 20 - 1200 = 0. Values below the top are
                // negative.
                var top = rect.AnchoredPosition.Y + rect.SizeDelta.Y * (1 - rect.Pivot.Y) - (1 - rect.AnchorMax.Y) * content.Rect.Height;
                return (c.index!.Value, c.label.Text, top, rect.SizeDelta.Y);
            })
            .OrderBy(c => c.Item1).ToList();

    [Fact]
    public void CellsOfMixedHeightsFillTheViewportAndFollowTheScrollRect()
    {
        var (engine, scroll, content, table, rows) = NewList();

        table.ReloadData(0, UITableViewCellAlignment.RightOrTop, false, 0);
        engine.Step();

        // 30 rows of 40, 80 and 120 make a list of 2400; the top 200 show rows 0 to 2.
        Assert.Equal(2400, content.SizeDelta.Y);
        Assert.Equal([(0, "row 0", 0f, 40f), (1, "row 1", -40f, 80f), (2, "row 2", -120f, 120f)], Live(table, content));

        // Halfway down the viewport spans 1100 to 1300: rows 14 (1080, 120 high) to 16 (1240).
        scroll.VerticalNormalizedPosition = 0.5f;
        // The scrollable length is 2400 - 200 = 2200, half of which is 1100.
        engine.Step();
        var live = Live(table, content);
        Assert.Equal([(14, "row 14", -1080f, 120f), (15, "row 15", -1200f, 40f), (16, "row 16", -1240f, 80f)], live);

        // Scrolling handed the first cells back to the pool and out again: nothing new was built.
        Assert.Equal(3, rows.Created);
        Assert.Equal(3, table.GetAllLoadedCells().Count());
    }

    [Fact]
    public void ADragOnTheScrollRectMovesTheLoadedRows()
    {
        var (engine, scroll, content, table, _) = NewList();
        table.ReloadData(0, UITableViewCellAlignment.RightOrTop, false, 0);
        engine.Step();

        // The press starts at the middle of the 1280 x 720 canvas, where the list lies. Y grows
        // upwards, so the later +400 pulls the content up.
        var drag = new PointerEventData { Position = new Vector2(640, 360), PressPosition = new Vector2(640, 360) };
        scroll.OnBeginDrag(drag);
        drag.Position = new Vector2(640, 360 + 400);
        scroll.OnDrag(drag);
        scroll.OnEndDrag(drag);
        // Clears the speed left over from the drag, which could otherwise carry the content on
        // during the next frame.
        scroll.StopMovement();
        engine.Step();

        // The content moved up 400: the view spans 400 to 600, rows 5 (from 360) to 8 (from 600).
        Assert.Equal([5, 6, 7, 8], Live(table, content).Select(c => c.Index));
    }
}
