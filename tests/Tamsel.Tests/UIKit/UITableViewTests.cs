/*
 * Tests how the table view loads, reuses, moves and reports its cells, using FakeScrollArea in
 * place of a real scroll rect. NewTable sets up a runtime, the fake area, a table and a Rows
 * object that is both data source and delegate. A test edits Rows.Heights or moves the area, then
 * reads the loaded cells, the recorded places or the log of calls. Moving the fake area raises its
 * event at once, so the table has reacted by the next statement; only timed scrolls need frames to
 * run.
 */
using System.Numerics;
using Engine;
using UIKit;

namespace Tamsel.Tests.UIKit;

public sealed class UITableViewTests
{
    public sealed class RowCell : UITableViewCell
    {
        /// <summary>
        /// Counts how often the delegate filled this cell object, which shows whether a moved cell
        /// was filled again.
        /// </summary>
        public int Fills { get; set; }
    }

    /// <summary>
    /// A second cell type, used by the grid and for asking a row table for the wrong type.
    /// </summary>
    public sealed class OtherCell : UITableViewCell
    {
    }

    /// <summary>Rows of given heights; records the delegate's calls.</summary>
    public sealed class Rows : IUITableViewDataSource, IUITableViewDelegate, IUITableViewReachable
    {
        private readonly RowCell _template;

        public Rows(params float[] heights)
        {
            // Copied into a list so that tests can add, insert and remove rows.
            Heights = heights.ToList();
            _template = UITableViewCell.CreateTemplate(p =>
            {
                Created++;
                return new GameObject("Row", p).AddComponent<RowCell>();
            }, null);
            // Clears what building the template counted, so that only cells made for the table
            // remain.
            Created = 0;
        }

        /// <summary>
        /// The table reads its count and sizes from here. After a change, a test must call the
        /// matching load, append or prepend method for the table to take it in.
        /// </summary>
        public List<float> Heights { get; }

        public int Created { get; private set; }

        public List<string> Calls { get; } = new();

        /// <summary>
        /// Handed over whenever a cell is requested, so it has to be set before the load it is
        /// meant for.
        /// </summary>
        public UITableViewCellLifeCycle LifeCycle { get; set; }

        public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell(_template, LifeCycle);

        public int NumberOfCellsInTableView(UITableView tableView) => Heights.Count;

        public float ScalarForCellInTableView(UITableView tableView, int index) => Heights[index];

        public void CellAtIndexInTableViewWillAppear(UITableView tableView, int index)
        {
            Calls.Add($"appear {index}");
            // Relies on the table having registered the cell under its index before it calls the
            // delegate.
            tableView.GetLoadedCell<RowCell>(index)!.Fills++;
        }

        public void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index) => Calls.Add($"gone {index}");

        public void TableViewReachedTopmostOrRightmost(UITableView tableView) => Calls.Add("reached top");

        public void TableViewReachedBottommostOrLeftmost(UITableView tableView) => Calls.Add("reached bottom");

        public void TableViewLeftTopmostOrRightmost(UITableView tableView) => Calls.Add("left top");

        public void TableViewLeftBottommostOrLeftmost(UITableView tableView) => Calls.Add("left bottom");

        /// <summary>
        /// An end counts as reached from 10 units away: with 2100 to scroll, 2095 is already at the
        /// bottom.
        /// </summary>
        public float TableViewReachableEdgeTolerance(UITableView tableView) => 10;
    }

    /// <summary>
    /// Cells of 100 in lines of three, with an incomplete last line centred.
    /// </summary>
    private sealed class Grid(int count) : IUIGridViewDataSource
    {
        private readonly OtherCell _template = UITableViewCell.CreateTemplate(p => new GameObject("Cell", p).AddComponent<OtherCell>(), null);

        public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) => tableView.ReuseOrCreateCell(_template);

        public int NumberOfCellsInTableView(UITableView tableView) => count;

        public float ScalarForCellInTableView(UITableView tableView, int index) => 100;

        public int NumberOfCellsAtRowOrColumnInGrid(UITableView grid) => 3;

        public UITableViewCellAlignment AlignmentOfCellsAtRowOrColumnInGrid(UITableView grid) => UITableViewCellAlignment.Center;
    }

    // Mixed heights: 40, 120, 80 repeating; 30 rows, 2400 long; viewport 300.
    private static float[] Mixed(int count) => Enumerable.Range(0, count).Select(i => (i % 3) switch { 0 => 40f, 1 => 120f, _ => 80f }).ToArray();

    private static (UITableView Table, FakeScrollArea Area, Rows Rows) NewTable(float[]? heights = null)
    {
        // Must come before the objects, and becomes Runtime.Current, which the timed tests fetch
        // later. The manual clock keeps real time out of the tests.
        _ = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        // The content starts with length 0, and the table sets it when it loads.
        var area = new FakeScrollArea(new Vector2(400, 300), new Vector2(400, 0));
        var table = new GameObject("Table").AddComponent<UITableView>();
        table.Setup(area);
        var rows = new Rows(heights ?? Mixed(30));
        table.dataSource = rows;
        table.@delegate = rows;
        return (table, area, rows);
    }

    /// <summary>
    /// Sorted, so that the tests do not depend on the order in which the table returns its cells.
    /// </summary>
    private static List<int> Loaded(UITableView table) => table.GetAllLoadedCells().Select(c => c.index!.Value).Order().ToList();

    /// <summary>
    /// Each entry is the exact message, the exception type and the misuse, run on a new table of 30
    /// rows that is not loaded yet. Entries that need a loaded table therefore call ReloadData
    /// first. Index 30 is the first one out of range, and with no rows even 0 is too large.
    /// </summary>
    public static TheoryData<string, Type, Action<UITableView, Rows>> Misuse => new()
    {
        { "DataSource can not be null!", typeof(InvalidOperationException), (t, _) => { t.dataSource = null; t.ReloadData(); } },
        { "DataSource can not be null!", typeof(InvalidOperationException), (t, _) => { t.dataSource = null; t.UnloadData(); } },
        { "Start index must be more than zero.", typeof(IndexOutOfRangeException), (t, _) => t.ReloadData(-1) },
        { "Start index must be less than quantity of cell.", typeof(IndexOutOfRangeException), (t, _) => t.ReloadData(30) },
        { "Start index must be less than quantity of cell.", typeof(IndexOutOfRangeException), (t, r) => { r.Heights.Clear(); t.ReloadData(0); } },
        { "Index must be less than cells' number and more than zero.", typeof(IndexOutOfRangeException), (t, _) => { t.ReloadData(); t.ScrollToCellAt(30); } },
        { "Index must be less than cells' number and more than zero.", typeof(IndexOutOfRangeException), (t, _) => { t.ReloadData(); t.ScrollToCellAt(30, 0.5f); } },
        { "Index is less than 0 or more than count of cells.", typeof(IndexOutOfRangeException), (t, _) => { t.ReloadData(); t.GetLoadedCell<UITableViewCell>(-1); } },
        { "Cell at index:0 is not type of Tamsel.Tests.UIKit.UITableViewTests+OtherCell", typeof(ArgumentException), (t, _) => { t.ReloadData(); t.GetLoadedCell<OtherCell>(0); } },
        { "Time must be equal to or more than zero.", typeof(ArgumentException), (t, _) => { t.ReloadData(); t.ScrollToCellAt(3, -0.5f); } },
        { "Rearrange can not be called if count is changed", typeof(InvalidOperationException), (t, r) => { t.ReloadData(); r.Heights.Add(10); t.RearrangeData(); } },
        { "AppendData() can not be called if number of cells is decreased", typeof(InvalidOperationException), (t, r) => { t.ReloadData(); r.Heights.RemoveAt(0); t.AppendData(); } },
        { "PrependData() can not be called if number of cells is decreased.", typeof(InvalidOperationException), (t, r) => { t.ReloadData(); r.Heights.RemoveAt(0); t.PrependData(); } },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void MisuseRaisesItsFixedMessage(string message, Type kind, Action<UITableView, Rows> misuse)
    {
        var (table, _, rows) = NewTable();

        // Assert.Throws accepts only the exact type, so a derived exception fails the test too.
        var error = Assert.Throws(kind, () => misuse(table, rows));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void AStartIndexTooLargeHasAlreadyUnloadedEveryCell()
    {
        var (table, _, _) = NewTable();
        table.ReloadData(0);

        // The unloading comes before the check of the index, so a failed reload leaves an empty
        // table and not the earlier rows.
        Assert.Throws<IndexOutOfRangeException>(() => table.ReloadData(99));

        Assert.Empty(table.GetAllLoadedCells());
    }

    [Fact]
    public void OnlyVisibleRowsOfMixedHeightsAreLiveAndCellsAreReused()
    {
        var (table, area, rows) = NewTable();

        table.ReloadData(0);

        // 0..300 covers rows 0 (0-40), 1 (40-160), 2 (160-240), 3 (240-280), 4 (280-400)
        Assert.Equal([0, 1, 2, 3, 4], Loaded(table));
        Assert.Equal(2400, area.ContentSize.Y);
        var first = table.GetLoadedCell<RowCell>(1)!;
        Assert.Equal(40, area.TopOf(first), 3);
        Assert.Equal(new Vector2(400, 120), area.Sizes[first]);

        area.ScrollToY(1010); // 1010..1310: rows 13 (1000-1120) .. 16 (1240-1360)
        Assert.Equal([13, 14, 15, 16], Loaded(table));
        // Five cells were live and four are needed after the jump. Without reuse that would make
        // nine, so a limit of seven proves that some were reused.
        Assert.True(rows.Created <= 7, $"created {rows.Created} cells");
        // Reused cells must take the place and size of their new row: row 13 starts at 4 * 240 +
        // 40 = 1000 and is 120 high.
        foreach (var cell in table.GetAllLoadedCells())
        {
            var i = cell.index!.Value;
            Assert.Equal(rows.Heights.Take(i).Sum(), area.TopOf(cell), 3);
            Assert.Equal(rows.Heights[i], area.Sizes[cell].Y);
        }

        Assert.Contains("gone 0", rows.Calls);
        Assert.Contains("appear 16", rows.Calls);
    }

    /// <summary>
    /// Row 13 is 120 high in a viewport of 300, so 180 stays free. Top alignment scrolls to 1000,
    /// centring to 1000 - 90 = 910 and bottom alignment to 1000 - 180 = 820.
    /// </summary>
    [Theory]
    [InlineData(UITableViewCellAlignment.RightOrTop, 1000f)] // row 13 starts at 1000
    [InlineData(UITableViewCellAlignment.Center, 1000f - (300 - 120) / 2f)]
    [InlineData(UITableViewCellAlignment.LeftOrBottom, 1000f - (300 - 120))]
    public void ReloadAtAnIndexShowsThatRowAsAligned(UITableViewCellAlignment alignment, float scrolled)
    {
        var (table, area, _) = NewTable();

        table.ReloadData(13, alignment);

        Assert.Equal(scrolled, area.ScrolledY, 2);
        Assert.Contains(13, Loaded(table));
    }

    [Fact]
    public void AppendKeepsTheVisibleRowsWhereTheyAre()
    {
        var (table, area, rows) = NewTable();
        table.ReloadData(6);
        var before = Loaded(table);
        var anchored = area.ContentAnchoredPosition;

        // The source has to grow before AppendData is called, which takes the extra count as rows
        // at the end. The length becomes 2400 + 100.
        rows.Heights.AddRange([50, 50]);
        table.AppendData();

        Assert.Equal(2500, area.ContentSize.Y);
        Assert.Equal(before, Loaded(table));
        // Content pivot at the top: growing at the end moves nothing on screen.
        Assert.Equal(anchored, area.ContentAnchoredPosition);
    }

    [Fact]
    public void PrependMovesLoadedCellsToTheirNewIndicesAndKeepsTheEndEdge()
    {
        var (table, area, rows) = NewTable();
        table.ReloadData(6);
        // Row 6 follows two groups of 40 + 120 + 80, so it starts at 480.
        Assert.Equal(480, area.ScrolledY, 2);
        var cellAt6 = table.GetLoadedCell<RowCell>(6)!;
        var fills = cellAt6.Fills;

        rows.Heights.InsertRange(0, [30, 70]);
        table.PrependData();

        // Two rows were put in front, so the same cell object moves from index 6 to 8 without
        // being filled again.
        Assert.Same(cellAt6, table.GetLoadedCell<RowCell>(8));
        Assert.Equal(8, cellAt6.index);
        Assert.Equal(fills, cellAt6.Fills);
        // The content moved down by what was added above, so the same rows stay on screen.
        Assert.Equal(480 + 100, area.ScrolledY, 2);
    }

    [Fact]
    public void ReachEventsFireOnEnteringAndLeavingEachEnd()
    {
        var (table, area, rows) = NewTable();
        table.reachable = rows;
        table.ReloadData(0);
        // Drops the calls made while loading, so the list starts with the first scroll.
        rows.Calls.Clear();

        area.ScrollToY(500);
        area.ScrollToY(2095);
        // The 2095 before it was already within the tolerance, so this step must not report the
        // bottom a second time.
        area.ScrollToY(2100);
        area.ScrollToY(0); // one jump: the start edge is reported before the end edge

        // The filter leaves out the "appear" and "gone" entries that the same scrolling records.
        Assert.Equal(["left top", "reached bottom", "reached top", "left bottom"], rows.Calls.Where(c => c.Contains("top") || c.Contains("bottom")));
    }

    [Fact]
    public void RecycleWhenReloadedCellsStayLiveWhileScrolling()
    {
        var (table, area, rows) = NewTable();
        rows.LifeCycle = UITableViewCellLifeCycle.RecycleWhenReloaded;
        table.ReloadData(0);

        area.ScrollToY(1000);

        // Row 0 ends at 40, far above the view at 1000..1300, and is kept only because of its life
        // cycle. The plain reload below then recycles it.
        Assert.Contains(0, Loaded(table));
        Assert.Contains(14, Loaded(table));
        table.ReloadData();
        Assert.DoesNotContain(0, Loaded(table));
    }

    [Fact]
    public void IgnoringTheLifeCycleLoadsEveryCell()
    {
        var (table, area, rows) = NewTable(Mixed(12));
        // Setting the flag is enough to load all the rows; the test never calls ReloadData.
        table.ignoreCellLifeCycle = true;

        Assert.Equal(Enumerable.Range(0, 12), Loaded(table));
        area.ScrollToY(400);
        Assert.Equal(12, Loaded(table).Count);
        // Scrolling neither releases nor builds a cell, so there is still exactly one for each
        // row.
        Assert.Equal(12, rows.Created);
    }

    [Fact]
    public void GridLinesLoadWholeLinesAndCentreTheLastOne()
    {
        _ = new Runtime(new ManualClock(new DateTime(2026, 1, 1)));
        var area = new FakeScrollArea(new Vector2(300, 150), new Vector2(300, 0));
        var table = new GameObject("Grid").AddComponent<UITableView>();
        table.Setup(area);
        table.dataSource = new Grid(7);

        // Seven cells make three lines, 300 long. Cell 3 opens the second line, so the view covers
        // 100..250 and loads the last two lines whole.
        table.ReloadData(3);

        Assert.Equal(300, area.ContentSize.Y);
        Assert.Equal([3, 4, 5, 6], Loaded(table));
        var last = table.GetLoadedCell<OtherCell>(6)!;
        Assert.Equal(0, area.Positions[last].X, 3); // alone on its line, in the middle column
        Assert.Equal(new Vector2(100, 100), area.Sizes[last]);
    }

    /// <summary>
    /// Starting a second scroll calls the new scroll's callback at once for the interruption and
    /// again at its end. The first scroll's callback is never called, hence "second" twice.
    /// </summary>
    [Fact]
    public void TimedScrollReachesTheCellAndReportsAnInterruptionOnce()
    {
        var (table, area, _) = NewTable();
        var runtime = Runtime.Current;
        table.ReloadData(0);
        var calls = new List<string>();

        table.ScrollToCellAt(13, 0.5f, onScrollingFinished: () => calls.Add("first"));
        runtime.RunFrame(1f / 60, InputState.Idle);
        runtime.RunFrame(1f / 60, InputState.Idle);
        table.ScrollToCellAt(3, 0.5f, onScrollingFinished: () => calls.Add("second"));
        // Half a second is 30 frames at 60 per second, so 40 are enough to finish. Row 3 starts at
        // 240.
        for (var i = 0; i < 40; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        Assert.Equal(["second", "second"], calls);
        Assert.Equal(240, area.ScrolledY, 1);
    }

    /// <summary>
    /// Disabling the table stops the scroll without its callback, and enabling the table again does
    /// not resume it.
    /// </summary>
    [Fact]
    public void TimedScrollEndsForGoodWhenTheTableIsDisabled()
    {
        var (table, area, _) = NewTable();
        var runtime = Runtime.Current;
        table.ReloadData(0);
        var calls = new List<string>();

        table.ScrollToCellAt(13, 0.5f, onScrollingFinished: () => calls.Add("first"));
        runtime.RunFrame(1f / 60, InputState.Idle);
        table.GameObject.SetActive(false);
        table.GameObject.SetActive(true);
        var stoppedAt = area.ScrolledY;
        // Long enough for the whole half second, so a scroll that was still alive would have moved
        // the area.
        for (var i = 0; i < 40; i++)
        {
            runtime.RunFrame(1f / 60, InputState.Idle);
        }

        Assert.Empty(calls);
        Assert.Equal(stoppedAt, area.ScrolledY, 3);

        // The dead scroll still counts as running: the next one hears of the interruption.
        table.ScrollToCellAt(3, 0.5f, onScrollingFinished: () => calls.Add("second"));
        // No frame has run since the call, so this entry is the report of the interruption and not
        // of an end.
        Assert.Equal(["second"], calls);
    }
}
