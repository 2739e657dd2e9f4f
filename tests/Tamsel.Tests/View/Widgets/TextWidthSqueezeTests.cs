/*
 * Checks the squeeze arithmetic without an engine: Calculate returns a fixed point and a factor,
 * or null when the text fits, and Apply moves an x position by them.
 */
using Tamsel.View;

namespace Tamsel.Tests.View.Widgets;

public sealed class TextWidthSqueezeTests
{
    [Fact]
    public void ALeftAlignedTextTwentyPercentTooWideKeepsItsLeftEdge()
    {
        var squeeze = TextWidthSqueeze.Calculate(100, -50, 70, TextWidthSqueeze.Anchor.Left, 0, 0)!.Value;

        // The text is 70 - (-50) = 120 wide for 100, so the factor is 100 / 120 and 70 lands on
        // -50 + 100 = 50.
        Assert.Equal(-50, TextWidthSqueeze.Apply(-50, squeeze.Fixed, squeeze.Factor), 4);
        Assert.Equal(50, TextWidthSqueeze.Apply(70, squeeze.Fixed, squeeze.Factor), 4);
    }

    [Fact]
    public void ACentredTextShrinksTowardsTheCentreOfItsArea()
    {
        // margins 10 left, 4 right: the text area's centre is 3 right of the rect's centre
        var squeeze = TextWidthSqueeze.Calculate(60, -57, 63, TextWidthSqueeze.Anchor.Centre, 10, 4)!.Value;

        // Half of 10 - 4 is 3. About it the factor 60 / 120 takes 63 to 33 and -57 to -27, which
        // are 60 apart.
        Assert.Equal(3, squeeze.Fixed);
        Assert.Equal(60, TextWidthSqueeze.Apply(63, squeeze.Fixed, squeeze.Factor) - TextWidthSqueeze.Apply(-57, squeeze.Fixed, squeeze.Factor), 4);
    }

    [Theory]
    [InlineData(100f, 0f, 100f)]
    [InlineData(100f, 10f, 90f)]
    public void ATextThatFitsIsLeftAlone(float available, float left, float right) =>
        Assert.Null(TextWidthSqueeze.Calculate(available, left, right, TextWidthSqueeze.Anchor.Right, 0, 0));
}
