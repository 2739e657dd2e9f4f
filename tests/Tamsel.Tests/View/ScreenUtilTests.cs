using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class ScreenUtilTests
{
    [Theory]
    [InlineData(2400, 1080, 1600, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2048, 1536, 1280, 960)]
    [InlineData(2560, 1600, 1280, 800)]
    [InlineData(2160, 1440, 1280, 853)] // 1279.5 columns round to the even 1280
    [InlineData(1280, 720, 1280, 720)]
    public void RenderResolutionKeepsTheAspectWith720LinesOr1280Columns(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), ScreenUtil.CalculateResolution(screenW, screenH));
    }

    [Theory]
    [InlineData(1600, 1600, 720, 1f)]      // no side insets
    [InlineData(1000, 1000, 720, 1f)]      // no side insets, however narrow
    [InlineData(1200, 1280, 960, 1f)]      // 1280/1200 x 960 exceeds 960: capped at 960/960
    [InlineData(1200, 1280, 720, 1280f / 1200f)]
    [InlineData(1300, 1400, 720, 1f)]      // safe area wide enough
    public void LayoutScaleGrowsOnlyForSideInsetsAndCapsAt960Lines(float safeWidth, int screenW, int screenH, float expected)
    {
        Assert.Equal(expected, ScreenUtil.CalculateUILayoutScale(safeWidth, screenW, screenH), 5);
    }

    [Theory]
    [InlineData(1280, 960, 40, 1240, 1f, 0, 0)]          // 80 short: each inset gives back 40
    [InlineData(1600, 720, 100, 1600, 1f, 100, 0)]       // wide enough: the left cut-out is kept
    [InlineData(1400, 720, 100, 1300, 1f, 60, -60)]      // 80 short of 1280, taken from both insets
    [InlineData(1400, 720, 0, 1200, 1f, 0, -120)]        // one inset pays it all
    public void SafeAreaKeepsTheDesignWidthAndIgnoresTheVerticalInsets(
        int screenW, int screenH, float safeXMin, float safeXMax, float scale, float left, float right)
    {
        var safe = new Engine.Graphics.RectangleF(safeXMin, 30, safeXMax - safeXMin, screenH - 60);

        var (min, max) = ScreenUtil.CalculateSafeAreaOffsets(screenW, screenH, safe, scale, ignoreX: false, ignoreY: true);

        Assert.Equal(left, min.X, 3);
        Assert.Equal(right, max.X, 3);
        Assert.Equal(0f, min.Y);
        Assert.Equal(0f, max.Y);
    }
}
