/*
 * Checks SwipeTracker alone, without an engine: Begin sets where a drag starts, and Move returns
 * the signed distance once it is strictly past the limit, otherwise null.
 */
using Tamsel.View;

namespace Tamsel.Tests.View.Widgets;

public sealed class SwipeTrackerTests
{
    [Theory]
    [InlineData(new float[] { 50, 100, 20 }, null)]
    [InlineData(new float[] { 60, 100.5f, 300 }, 100.5f)]
    [InlineData(new float[] { -101 }, -101f)]
    [InlineData(new float[] { 100, -100 }, null)] // exactly the distance is not enough
    public void ReportsOnceWhenStrictlyPastTheDistance(float[] moves, float? expected)
    {
        var tracker = new SwipeTracker();
        tracker.Begin(0);

        var reports = moves.Select(m => tracker.Move(m, 100)).Where(r => r is not null).ToList();

        Assert.Equal(expected is null ? 0 : 1, reports.Count);
        if (expected is { } value)
        {
            Assert.Equal(value, reports[0]);
            // The report also ends the drag, which is why the later move to 300 in the second case
            // adds nothing.
            Assert.False(tracker.isDragging);
        }
    }

    [Fact]
    public void ANewDragCanReportAgain()
    {
        var tracker = new SwipeTracker();
        tracker.Begin(500);
        Assert.Equal(-150f, tracker.Move(350, 100));
        // This is 400 from the start, but the drag has already reported and stays silent until the
        // next Begin.
        Assert.Null(tracker.Move(100, 100));

        tracker.Begin(100);

        Assert.Equal(120f, tracker.Move(220, 100));
    }
}
