/*
 * Lays out small trees of rectangles and compares where the children land. Each test creates a
 * runtime, builds a group with its children and runs one frame, which is when the layout is
 * applied. Places are read from the group's bottom-left corner with y pointing up, so the first
 * child of a column has the largest y. Rows, columns, grids and a fitter around nested groups are
 * covered.
 */
using System.Numerics;
using Engine.Layout;
using Engine.UI;

namespace Engine.Tests.Layout;

public sealed class LayoutGroupTests
{
    private static Runtime NewRuntime() => new(new ManualClock(new DateTime(2026, 1, 1)));

    private static RectTransform NewRect(string name, Transform? parent, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    private static void Frame(Runtime runtime) => runtime.RunFrame(1f / 60, InputState.Idle);

    /// <summary>"x,y,w,h" of a child's rectangle in the group's space (origin at the group's bottom-left).</summary>
    private static string Place(RectTransform group, RectTransform child)
    {
        // Both rectangles are relative to their own pivots, and LocalPosition links the two. With
        // centred pivots, a child 50 wide at -175 in a group 420 wide gives -175 - 25 + 210 = 10.
        var g = group.Rect;
        var c = child.Rect;
        var x = child.LocalPosition.X + c.XMin - g.XMin;
        var y = child.LocalPosition.Y + c.YMin - g.YMin;
        // The invariant culture keeps the decimal point the same on each machine, and one decimal
        // hides float noise in thirds such as 133.3.
        return FormattableString.Invariant($"{x:0.#},{y:0.#},{c.Width:0.#},{c.Height:0.#}");
    }

    public static TheoryData<string, bool, bool, bool, ChildAlignment, string> RowCases => new()
    {
        // name, control size, force expand, second child inactive, alignment, expected places of the active children
        { "fixed sizes, upper left", false, false, false, ChildAlignment.UpperLeft, "10,120,50,30 70,110,80,40 160,120,60,30" },
        { "inactive child skipped", false, false, true, ChildAlignment.UpperLeft, "10,120,50,30 70,120,60,30" },
        { "centred", false, false, false, ChildAlignment.MiddleCenter, "105,65,50,30 165,60,80,40 255,65,60,30" },
        { "expanded without control: cells grow, children keep their size", false, true, false, ChildAlignment.UpperLeft, "10,120,50,30 133.3,110,80,40 286.7,120,60,30" },
        { "controlled and expanded: fill", true, true, false, ChildAlignment.UpperLeft, "10,10,126.7,140 146.7,10,126.7,140 283.3,10,126.7,140" },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void HorizontalGroup_PlacesChildren(string name, bool control, bool expand, bool secondInactive, ChildAlignment alignment, string expected)
    {
        // The name only labels the case in the test results.
        _ = name;
        var runtime = NewRuntime();
        var group = NewRect("row", null, new Vector2(420, 160));
        var layout = group.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = RectOffset.All(10);
        layout.Spacing = 10;
        layout.ChildAlignment = alignment;
        layout.ChildControlWidth = layout.ChildControlHeight = control;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = expand;
        var a = NewRect("a", group, new Vector2(50, 30));
        var b = NewRect("b", group, new Vector2(80, 40));
        var c = NewRect("c", group, new Vector2(60, 30));
        b.GameObject.SetActive(!secondInactive);

        Frame(runtime);

        var shown = secondInactive ? new[] { a, c } : new[] { a, b, c };
        Assert.Equal(expected, string.Join(" ", Array.ConvertAll(shown, r => Place(group, r))));
    }

    [Fact]
    public void VerticalGroup_UsesPreferredSizesAndSharesSpareRoomByFlexibility()
    {
        var runtime = NewRuntime();
        var group = NewRect("column", null, new Vector2(200, 300));
        var layout = group.GameObject.AddComponent<VerticalLayoutGroup>();
        // Off, so that spare height is shared by FlexibleHeight alone: 300 - 50 - 100 = 150, which
        // goes to the body and makes it 250 high.
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = true;
        var header = NewRect("header", group, Vector2.Zero);
        header.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        var body = NewRect("body", group, Vector2.Zero);
        var bodyElement = body.GameObject.AddComponent<LayoutElement>();
        bodyElement.PreferredHeight = 100;
        bodyElement.FlexibleHeight = 1;
        var ignored = NewRect("badge", group, new Vector2(20, 20));
        // An ignored child takes no room in the column and keeps its own 20 x 20; otherwise the
        // body could not reach down to y 0.
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        Frame(runtime);

        Assert.Equal("0,250,200,50", Place(group, header)); // at the top
        Assert.Equal("0,0,200,250", Place(group, body)); // takes the 150 left over
        Assert.Equal(new Vector2(20, 20), new Vector2(ignored.Rect.Width, ignored.Rect.Height));
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.UpperLeft, "0,60,50,40 60,60,50,40 0,10,50,40")]
    [InlineData(GridConstraint.FixedColumnCount, GridCorner.LowerRight, "60,10,50,40 0,10,50,40 60,60,50,40")]
    [InlineData(GridConstraint.Flexible, GridCorner.UpperLeft, "0,60,50,40 60,60,50,40 120,60,50,40")]
    public void GridGroup_FillsCellsFromTheStartCorner(GridConstraint constraint, GridCorner corner, string expected)
    {
        var runtime = NewRuntime();
        var group = NewRect("grid", null, new Vector2(200, 100));
        var grid = group.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        // Matters only for the fixed column cases. In the Flexible case the width decides: (200 +
        // 10) / (50 + 10) gives 3 columns, so the three cells share one row.
        grid.ConstraintCount = 2;
        // The corner is that of the block of cells, not of the group. Two columns and two rows
        // take 110 x 90 at the group's upper left, so LowerRight puts cell 0 at 60,10, cell 1 at
        // 0,10 and cell 2 above at 60,60.
        grid.StartCorner = corner;
        var cells = new[] { NewRect("0", group, Vector2.One), NewRect("1", group, Vector2.One), NewRect("2", group, Vector2.One) };
        var hidden = NewRect("hidden", group, Vector2.One);
        hidden.GameObject.SetActive(false);

        Frame(runtime);

        Assert.Equal(expected, string.Join(" ", Array.ConvertAll(cells, r => Place(group, r))));
    }

    [Fact]
    public void ContentSizeFitter_GrowsWithItsGroupAndNestedGroupsReportTheirSize()
    {
        var runtime = NewRuntime();
        // Starts far too low at 10, so the final height can only come from the fitter.
        var content = NewRect("content", null, new Vector2(300, 10));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(0, 0, 5, 5);
        column.Spacing = 4;
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++)
        {
            var row = NewRect($"row{i}", content, Vector2.Zero);
            var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.ChildControlHeight = false;
            NewRect("icon", row, new Vector2(40, 30 + i * 10));
        }

        // One frame has to settle the whole nesting: the rows take their heights from the icons,
        // the column adds them up and the fitter sizes the content from that sum.
        Frame(runtime);

        // rows of 30, 40 and 50 plus 2 x 4 spacing and 10 padding
        Assert.Equal(138f, content.Rect.Height, 3);
        Assert.Equal(50f, content.Find("row2")!.GameObject.GetComponent<RectTransform>()!.Rect.Height, 3);
    }
}
