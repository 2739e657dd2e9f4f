/*
 * Checks that MinimumCoverTime counts 500 ms from MarkFaded on the monotonic clock: after 100 ms
 * 400 remain, and after 600 ms the result is 0, not -100. Setting the wall clock through Clock.Now
 * must not change this, and a default value, never marked, asks for no wait.
 */
using Tamsel.Tests.Foundation;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class MinimumCoverTimeTests
{
    [Theory]
    [InlineData(100, 0, 400)]
    [InlineData(600, 0, 0)]
    [InlineData(100, -86_400_000, 400)] // the wall clock set back a day changes nothing
    [InlineData(100, 86_400_000, 400)]
    public void TheCoverStaysAtLeast500MsByTheMonotonicClock(int elapsedMs, long wallClockJumpMs, int remaining)
    {
        var engine = new TestEngine();
        var cover = new MinimumCoverTime();
        cover.MarkFaded();
        engine.Clock.Advance(TimeSpan.FromMilliseconds(elapsedMs));
        if (wallClockJumpMs != 0)
        {
            engine.Clock.Now = engine.Clock.Now.AddMilliseconds(wallClockJumpMs);
        }

        Assert.Equal(remaining, cover.RemainingMilliseconds());
    }

    [Fact]
    public void WithoutACoverTheUncoverDoesNotWait()
    {
        _ = new TestEngine();
        Assert.Equal(0, default(MinimumCoverTime).RemainingMilliseconds());
    }
}
