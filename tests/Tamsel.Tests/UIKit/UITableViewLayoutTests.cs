/*
 * Checks the table view's static layout arithmetic on bare holders, with no scene or scroll area.
 * CalculateLineSizes writes position, extent and margins into the holders and returns the total
 * length. The search and visible range tests run on holders it has filled, so a mistake there
 * shows up in them too, while the placement and offset tests pass their numbers in directly.
 * Positions grow from the start edge, whereas the normalized position is 1 at the start and 0 at
 * the end.
 */
using System.Numerics;
using UIKit;
using Holder = UIKit.UITableView.UITableViewCellHolder;

namespace Tamsel.Tests.UIKit;

public sealed class UITableViewLayoutTests
{
    /// <summary>
    /// ToList matters: a lazy sequence would make new holders on each pass and lose the sizes
    /// written into them.
    /// </summary>
    private static List<Holder> Holders(int count) => Enumerable.Range(0, count).Select(_ => new Holder()).ToList();

    /// <summary>
    /// Lays out one cell per line without margins, so each line starts where the one before it
    /// ends: 100, 50, 150 gives 0, 100, 150.
    /// </summary>
    private static List<Holder> Laid(params float[] scalars)
    {
        var holders = Holders(scalars.Length);
        UITableView.CalculateLineSizes(holders, 1, i => scalars[i], null, null);
        return holders;
    }

    [Fact]
    public void LineSizesStackMarginsAndTreatNegativeAnswersAsZero()
    {
        var holders = Holders(3);
        float[] scalars = [50, -10, 30];
        float[] upper = [5, 0, -3];
        float[] lower = [2, 4, 1];

        // Negative sizes and margins count as 0. A position lies after the line's own upper
        // margin: 5, then 5 + 50 + 2 = 57, then 57 + 0 + 4 = 61. The end is 61 + 30 + 1 = 92.
        var total = UITableView.CalculateLineSizes(holders, 1, i => scalars[i], i => upper[i], i => lower[i]);

        Assert.Equal(5 + 50 + 2 + 0 + 0 + 4 + 0 + 30 + 1, total);
        Assert.Equal([5f, 57f, 61f], holders.Select(h => h.position));
        Assert.Equal(0, holders[1].scalar);
        Assert.Equal(0, holders[2].upperMargin);
    }

    [Fact]
    public void GridLinesTakeTheLargestCellAndShareOnePosition()
    {
        var holders = Holders(5);
        float[] scalars = [10, 40, 20, 15, 5];

        // Two cells per line give the lines (10, 40), (20, 15) and (5). Every cell takes on its
        // line's largest size, so the lines start at 0, 40 and 60.
        var total = UITableView.CalculateLineSizes(holders, 2, i => scalars[i], null, null);

        Assert.Equal(40 + 20 + 5, total);
        Assert.Equal([0f, 0f, 40f, 40f, 60f], holders.Select(h => h.position));
        Assert.Equal([40f, 40f, 20f, 20f, 5f], holders.Select(h => h.scalar));
    }

    /// <summary>
    /// The lines start at 0, 100, 100, 100, 100 and 180. A position before the start gives the
    /// first index, and one past the end at 200 gives the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(99.9f, 0)]
    [InlineData(100f, 4)] // zero-height lines 1..3 and line 4 all start at 100; the last of them wins
    [InlineData(179.9f, 4)]
    [InlineData(180f, 5)] // a line starting exactly there is the first visible one
    [InlineData(-5f, 0)]
    [InlineData(1000f, 5)]
    public void SearchFindsTheLastLineStartingAtOrBeforeThePosition(float position, int expected)
    {
        var holders = Laid(100, 0, 0, 0, 80, 20);

        Assert.Equal(expected, UITableView.FindIndexOfCellAtPosition(holders, position));
    }

    /// <summary>
    /// The content can scroll 400 - 120 = 280, so 1 shows 0..120, 0 shows 280..400 and 0.5 shows
    /// 140..260. The lines start at 0, 100, 150 and 300.
    /// </summary>
    [Theory]
    // content 400 (heights 100, 50, 150, 100), viewport 120
    [InlineData(1f, 0, 1)]
    [InlineData(0f, 2, 3)]
    [InlineData(0.5f, 1, 2)]
    public void VisibleRangeFollowsTheNormalizedPosition(float normalizedY, int from, int to)
    {
        var holders = Laid(100, 50, 150, 100);

        var range = UITableView.CalculateVisibleRange(holders, 1, 400, 120, normalizedY);

        Assert.Equal((from, to), (range.from, range.to));
    }

    [Fact]
    public void GridRangeWidensToWholeLines()
    {
        var holders = Holders(7);
        UITableView.CalculateLineSizes(holders, 3, _ => 100, null, null);

        // content 300, viewport 50, scrolled to 140..190: only the middle line.
        var range = UITableView.CalculateVisibleRange(holders, 3, 300, 50, 1 - 140f / 250);

        Assert.Equal((3, 5), (range.from, range.to));
        // Scrolled to the end, 250..300 lies in the last line, which starts at 200. It holds one
        // cell, so the range stops at index 6 and not at a full line's 8.
        var last = UITableView.CalculateVisibleRange(holders, 3, 300, 50, 0);
        Assert.Equal((6, 6), (last.from, last.to));
    }

    /// <summary>
    /// With centred anchor and pivot, the first row's centre is 150 - 0 - 80 / 2 = 110 above the
    /// content's centre, and the second's 150 - 120 - 15 = 15. The horizontal case gives 200 - 60 -
    /// 50 = 90 to the right. Across the list, a cell fills the whole content.
    /// </summary>
    [Theory]
    // A centred template in a 400x300 content (positions from the content's centre): top edge P below the top.
    [InlineData(UITableViewDirection.TopToBottom, 0f, 80f, 0f, 110f, 400f, 80f)]
    [InlineData(UITableViewDirection.TopToBottom, 120f, 30f, 0f, 15f, 400f, 30f)]
    // In a horizontal list the right edge sits P left of the content's right edge.
    [InlineData(UITableViewDirection.RightToLeft, 60f, 100f, 90f, 0f, 100f, 300f)]
    public void CentredCellsArePlacedFromTheStartEdge(
        UITableViewDirection direction, float position, float scalar, float x, float y, float w, float h)
    {
        var (anchored, size) = UITableView.CalculateCellPlacement(
            direction, 0, 1, 1, UITableViewCellAlignment.RightOrTop, new Vector2(400, 300),
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, scalar);

        Assert.Equal(new Vector2(x, y), anchored);
        Assert.Equal(new Vector2(w, h), size);
    }

    [Theory]
    // 3 per line, 4 cells: the lone cell of the last line by alignment; column x of its centre
    [InlineData(UITableViewCellAlignment.LeftOrBottom, 50f)]
    [InlineData(UITableViewCellAlignment.Center, 150f)]
    [InlineData(UITableViewCellAlignment.RightOrTop, 250f)]
    public void PartlyFilledLastGridLineIsAligned(UITableViewCellAlignment alignment, float centreFromLeft)
    {
        var (anchored, _) = UITableView.CalculateCellPlacement(
            UITableViewDirection.TopToBottom, 3, 4, 3, alignment, new Vector2(300, 200),
            new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), 100, 100);

        // Columns are 300 / 3 = 100 wide with centres at 50, 150 and 250. The result is measured
        // from the content's centre at 150, so left alignment gives -100.
        Assert.Equal(centreFromLeft - 150, anchored.X, 3);
    }

    /// <summary>
    /// The scrollable length is 1000 - 200 = 800. With margins the block starts at 290 and is 80
    /// long, without them it is 300 and 50. Centring takes off half of the free viewport, 290 -
    /// (200 - 80) / 2 = 230, and bottom alignment all of it, 290 - 120 = 170. The displacement is
    /// added to the scrolled distance.
    /// </summary>
    [Theory]
    // holder at 300 with margins 10/20 and extent 50; content 1000, viewport 200
    [InlineData(UITableViewCellAlignment.RightOrTop, false, 0f, 1 - 300f / 800)]
    [InlineData(UITableViewCellAlignment.RightOrTop, true, 0f, 1 - 290f / 800)]
    [InlineData(UITableViewCellAlignment.Center, false, 0f, 1 - 225f / 800)]
    [InlineData(UITableViewCellAlignment.Center, true, 0f, 1 - 230f / 800)]
    [InlineData(UITableViewCellAlignment.LeftOrBottom, true, 0f, 1 - 170f / 800)]
    [InlineData(UITableViewCellAlignment.RightOrTop, false, 40f, 1 - 340f / 800)]
    public void NormalizedOffsetOfACell(UITableViewCellAlignment alignment, bool withMargin, float displacement, float expected)
    {
        var holder = new Holder { position = 300, scalar = 50, upperMargin = 10, lowerMargin = 20 };

        var offset = UITableView.CalculateNormalizedOffset(holder, alignment, withMargin, displacement, 1000, 200);

        Assert.Equal(expected, offset, 5);
    }

    [Fact]
    public void NormalizedOffsetIsRaisedToZeroButNotCappedAtOne()
    {
        var last = new Holder { position = 950, scalar = 50 };
        var first = new Holder { position = 0, scalar = 50 };

        // The raw value is 1 - 950 / 800 = -0.1875, which is raised to 0. The next case gives 1 +
        // 100 / 800 = 1.125 and is returned as it is.
        Assert.Equal(0, UITableView.CalculateNormalizedOffset(last, UITableViewCellAlignment.RightOrTop, false, 0, 1000, 200));
        Assert.Equal(1.125f, UITableView.CalculateNormalizedOffset(first, UITableViewCellAlignment.RightOrTop, false, -100, 1000, 200), 5);
    }
}
