/*
 * Drives the engine through a HeadlessHost and checks the input, clocks, display, visible texts
 * and worker results that come out. Each test makes its own host, gives its runtime the test fonts
 * and then acts on it. The input tests attach the recorder before the gesture, because a handler
 * sees only frames run after it was added. Gestures run their own frames, so a Step after one only
 * shows the frame that follows.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tasks;

namespace Engine.Tests.Hosting;

// The worker-job count is the process's: saves made by tests running beside these would show in it.
[Collection(LogCollection.Name)]
public sealed class HeadlessHostTests
{
    /// <summary>
    /// Supplies text through ITextSource alone, so ReadTexts can be checked without a real text
    /// widget.
    /// </summary>
    private sealed class Label : Component, ITextSource
    {
        public string Text { get; set; } = "";
    }

    private static List<InputState> Record(HeadlessHost host)
    {
        var frames = new List<InputState>();
        // Runs once in the input phase of a frame, so the length of the list also proves how many
        // frames a gesture took.
        host.Runtime.AddPhaseHandler(FramePhase.Input, () => frames.Add(host.Runtime.Input));
        return frames;
    }

    [Fact]
    public void Tap_IsOneFrameDownAndTheNextUp_AtThePoint()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);
        var frames = Record(host);
        var point = new Vector2(640, 360);

        // Tap runs two frames itself; the third entry, from Step, shows that the pointer stays up
        // and keeps its last position.
        host.Tap(point);
        host.Step();

        Assert.Equal(new[] { (true, point), (false, point), (false, point) }, frames.Select(f => (f.PointerDown, f.PointerPosition)));
    }

    [Fact]
    public void Drag_GoesDown_MovesInEqualSteps_AndGoesUpAtTheEnd()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);
        var frames = Record(host);

        // Three moves over 300 units are 100 each. With the press at 100 before them and the
        // release at 400 after them, that makes five frames.
        host.Drag(new Vector2(100, 100), new Vector2(400, 100), 3);

        Assert.Equal(
            new[] { (true, 100f), (true, 200f), (true, 300f), (true, 400f), (false, 400f) },
            frames.Select(f => (f.PointerDown, MathF.Round(f.PointerPosition.X, 3))));
    }

    [Fact]
    public void PressBack_IsOneFrameWithTheBackKey()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);
        var frames = Record(host);

        host.PressBack();
        host.Step();

        Assert.Equal(new[] { true, false }, frames.Select(f => f.BackKeyDown));
    }

    [Theory]
    [InlineData(3, 50)]
    [InlineData(60, 1000)]
    [InlineData(600, 10000)]
    public void Frames_AreExactSixtiethsOfASecond_OnBothClocks(int frames, long milliseconds)
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0);
        var host = new HeadlessHost(now: start);
        TestFonts.Use(host.Runtime);

        // A step rounded to whole milliseconds would drift: 3 frames of 17 ms make 51 instead of
        // 50, and 600 make 10200 instead of 10000.
        host.Step(frames);

        Assert.Equal(milliseconds, host.Clock.MonotonicMilliseconds);
        Assert.Equal(milliseconds, (long)(host.Clock.Now - start).TotalMilliseconds);
        Assert.Equal(milliseconds / 1000.0, host.Runtime.Time.GameTime, 4);
    }

    [Fact]
    public void FindAndReadTexts_SeeOnlyWhatIsActive()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);
        var popup = new GameObject("Popup");
        var title = new GameObject("Title", popup.Transform).AddComponent<Label>();
        title.Text = "Hello";
        var hidden = new GameObject("Hidden", popup.Transform);
        hidden.AddComponent<Label>().Text = "secret";
        // Two ways to be out of sight: this object is switched off, while the next one stays
        // active and only its component is disabled. ReadTexts must leave out both.
        hidden.SetActive(false);
        var disabled = new GameObject("Disabled", popup.Transform).AddComponent<Label>();
        disabled.Text = "off";
        disabled.Enabled = false;

        Assert.Same(title.GameObject, host.Find("Title"));
        Assert.False(host.IsActive("Hidden"));
        Assert.Equal(new[] { "Hello" }, host.ReadTexts());
    }

    [Fact]
    public void ScreenSizeAndSafeArea_AreSetOnTheDisplay()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);

        host.SetScreenSize(2436, 1125);
        host.SetSafeArea(new Engine.Graphics.RectangleF(132, 63, 2172, 1062));

        Assert.Equal((2436, 1125), (host.Display.Width, host.Display.Height));
        Assert.Equal(132, host.Display.SafeArea.X);
    }
    [Fact]
    public void A_slow_worker_job_is_handed_back_by_the_next_frame()
    {
        var host = new HeadlessHost();
        TestFonts.Use(host.Runtime);
        int? result = null;
        // Load runs up to its await inside this call, so the job has been handed to WorkerJobs
        // before the first frame is stepped.
        Load().Forget();

        // Stepping runs at full speed; without waiting for the job, two frames would be long over
        // before the worker finished.
        host.Step(2);

        Assert.Equal(42, result);
        Assert.Equal(0, WorkerJobs.Pending);

        async Task Load()
        {
            result = await WorkerJobs.Run(() =>
            {
                Thread.Sleep(150);
                return 42;
            });
        }
    }
}
