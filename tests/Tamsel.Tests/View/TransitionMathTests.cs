/*
 * Checks the size calculations behind the star and wipe transitions with numbers that can be
 * followed by hand.
 */
using System.Numerics;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class TransitionMathTests
{
    [Theory]
    [InlineData(1280, 720, 512, 400, 5f)]
    [InlineData(1280, 960, 256, 256, 10f)]
    public void TheStarOpensAtTwiceTheLargerSideRatio(float w, float h, float sw, float sh, float expected)
    {
        // First row: 1280/512 = 2.5 exceeds 720/400 = 1.8, and doubled gives 5.
        Assert.Equal(expected, TransitionMath.ShurikenBaseRatio(new Vector2(w, h), new Vector2(sw, sh)), 4);
    }

    [Fact]
    public void TheWipeCoversTheLayerPlusOneAndAHalfPictureWidths()
    {
        var (open, covered, width) = TransitionMath.WipeSizes(new Vector2(1280, 720), new Vector2(256, 360));

        // The picture is scaled by 720/360 = 2, so 256 becomes 512, and half of that is the 256
        // below.
        Assert.Equal(512f, width);
        Assert.Equal(new Vector2(512, 720), open);
        Assert.Equal(new Vector2(256 + 512 + 1280, 720), covered);
    }
}
