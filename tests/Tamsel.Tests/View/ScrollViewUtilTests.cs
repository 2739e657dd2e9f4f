/*
 * Checks the index that CalculateNextIndex gives for paging both ways, including out-of-range
 * positions and lists no longer than one view.
 */
using Tamsel.Utility;

namespace Tamsel.Tests.View;

public sealed class ScrollViewUtilTests
{
    /// <summary>
    /// With 10 items and 3 per view the last full page starts at 7, so 6 pages forwards to 7.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 3, -3)]
    [InlineData(3, 10, 3, 6, 0)]
    [InlineData(6, 10, 3, 7, 3)]
    [InlineData(7, 10, 3, 10, 4)]
    [InlineData(9, 10, 3, 7, 6)]
    [InlineData(-1, 10, 3, 7, 6)]
    [InlineData(12, 10, 3, 5, 0)]
    [InlineData(0, 5, 5, 5, -5)]
    [InlineData(0, 2, 3, -1, -3)]
    public void PagesOneViewAwayAndWrapsOnlyFromTheEndPages(int current, int total, int perView, int forward, int backward)
    {
        Assert.Equal(forward, ScrollViewUtil.CalculateNextIndex(current, total, perView, isForward: true));
        Assert.Equal(backward, ScrollViewUtil.CalculateNextIndex(current, total, perView, isForward: false));
    }
}
