/*
 * Checks which items a carousel shows, where it puts them and when it binds them, using the text
 * layout and binding counts of the strip fixture. Some tests move the view directly, and one
 * drives it through its scroller over simulated frames. A runtime is created before the view in
 * each case, even where the test has no further use for it.
 */
using Engine.UI.Carousel;

namespace Engine.Tests.Carousel;

public sealed class CarouselViewTests
{
    private const float Frame = 1f / 60;

    private static Runtime NewRuntime() => new(new ManualClock(new DateTime(2026, 1, 1)));

    private static void Step(Runtime runtime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(Frame, InputState.Idle);
        }
    }

    /// <summary>
    /// An item stands at 0.5 + 0.25 x (index - position), and shows when that lies from 0 to 1. At
    /// position 1.5, item 0 gets 0.5 - 0.375 = 0.125. With five looping items, -1 and 4 are the
    /// same place.
    /// </summary>
    [Theory]
    // position 0: item 0 at the centre, item 2 at the right end, nothing left of it.
    [InlineData(5, false, 0f, "item0:0.5 item1:0.75 item2:1")]
    [InlineData(5, false, 1f, "item0:0.25 item1:0.5 item2:0.75 item3:1")]
    [InlineData(5, false, 1.5f, "item0:0.125 item1:0.375 item2:0.625 item3:0.875")]
    [InlineData(5, false, 4f, "item2:0 item3:0.25 item4:0.5")]
    // Looping: the first items follow the last.
    [InlineData(5, true, 4f, "item2:0 item3:0.25 item4:0.5 item0:0.75 item1:1")]
    [InlineData(5, true, -1f, "item2:0 item3:0.25 item4:0.5 item0:0.75 item1:1")]
    public void Cells_AreToldTheirItemAndViewPosition(int count, bool loop, float position, string expected)
    {
        NewRuntime();
        var view = StripView.Create(count, loop: loop);
        view.UpdatePosition(position);
        Assert.Equal(expected, view.Layout());
    }

    [Fact]
    public void CentringOffset_PutsTheMiddleOfAShortRowAtTheCentre()
    {
        NewRuntime();
        const float interval = 0.25f;
        const int count = 3;
        // The offset comes to 0.125 + (0.5 - 0.375) = 0.25, which is where item 0 lands, leaving
        // item 1 at the centre.
        var view = StripView.Create(count, interval, offset: interval * 0.5f + (0.5f - interval * count * 0.5f));
        view.UpdatePosition(0);
        Assert.Equal("item0:0.25 item1:0.5 item2:0.75", view.Layout());
    }

    [Fact]
    public void ScrollerMoves_RelayoutTheCellsAndRecycleThem()
    {
        var runtime = NewRuntime();
        var view = StripView.Create(20);
        view.Scroller.ScrollTo(10, 0.5f);
        // 40 frames are about 0.67 s, enough for the 0.5 s scroll to finish.
        Step(runtime, 40);

        Assert.Equal(10f, view.Scroller.Position);
        Assert.Equal("item8:0 item9:0.25 item10:0.5 item11:0.75 item12:1", view.Layout());
        Assert.True(view.Cells.Count <= 5); // one per visible slot, never one per item
        Assert.Equal(1, view.Initializations);
    }

    [Fact]
    public void Refresh_BindsTheVisibleCellsAgain()
    {
        NewRuntime();
        var view = StripView.Create(5);
        var cell = (StripCell)view.Cells[0];
        // Filling the view has already bound the cell, so the checks compare against this count
        // rather than zero.
        var before = cell.Bindings;
        view.UpdatePosition(0);
        Assert.Equal(before, cell.Bindings); // a move alone does not rebind
        view.Refresh();
        Assert.Equal(before + 1, cell.Bindings);
        Assert.Same(view.Context, cell.Context);
    }
}
