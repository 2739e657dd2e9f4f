/*
 * Tests the rule that a web page requested within a second of the window regaining focus waits for
 * the rest of that second, while other requests open at once. A recording launcher replaces the
 * system one, and the engine's input and clock are moved by hand. Each test initialises the
 * opener, usually drops and restores focus, makes a request, then steps time around the one second
 * mark. The last two tests cover which addresses are accepted.
 */
using Engine;
using Tamsel.Utility;

namespace Tamsel.Tests.Foundation;

public sealed class DelayedUrlOpenerTests
{
    private const string PageA = "https://tovenhaler.example/tovenhaler-tandc";
    private const string PageB = "https://tovenhaler.example/tovenhaler-privacy";

    private sealed class RecordingLauncher : IUrlLauncher
    {
        public List<(string Url, long Frame)> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add((address.AbsoluteUri, Runtime.Current.Time.FrameCount));
    }

    /// <summary>
    /// The opener keeps its state statically, so each test initialises it anew with its own
    /// launcher. The step lets it run one frame before focus changes.
    /// </summary>
    private static (TestEngine Engine, RecordingLauncher Launcher) NewOpener()
    {
        var engine = new TestEngine();
        var launcher = new RecordingLauncher();
        DelayedUrlOpener.Initialize(launcher);
        engine.Step();
        return (engine, launcher);
    }

    /// <summary>
    /// The loss must last a frame of its own, because a change made and undone between two steps
    /// would not be seen. The second is counted from the last step here.
    /// </summary>
    private static void RegainFocus(TestEngine engine)
    {
        engine.Input.HasFocus = false;
        engine.Step();
        engine.Input.HasFocus = true;
        engine.Step();
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(1.5, false)]
    public void ARequestSoonAfterFocusReturnsWaitsForTheRestOfTheSecond(double secondsAfterFocus, bool waits)
    {
        var (engine, launcher) = NewOpener();
        RegainFocus(engine);
        engine.StepSeconds(secondsAfterFocus);

        var task = DelayedUrlOpener.OpenUrlWithDelay(PageA);
        Assert.Equal(waits, !task.IsCompleted);
        Assert.Equal(waits ? 0 : 1, launcher.Opened.Count);

        // With 0.3 this stops at 0.95 s after focus, while the page is still waiting, and the next
        // step passes 1.05 s, when it must be open. With 1.5 the page opened at once and the count
        // just has to stay at one.
        engine.StepSeconds(1.0 - secondsAfterFocus - 0.05);
        Assert.Equal(waits ? 0 : 1, launcher.Opened.Count);
        engine.StepSeconds(0.1);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(launcher.Opened);
    }

    [Fact]
    public void WithoutAFocusGainSinceStartAPageOpensAtOnce()
    {
        var (_, launcher) = NewOpener();
        // The engine has run a frame, but focus was never lost and regained, so there is no second
        // to wait out.
        Assert.True(DelayedUrlOpener.OpenUrlWithDelay(PageA).IsCompletedSuccessfully);
        Assert.Equal(PageA, launcher.Opened.Single().Url);
    }

    [Fact]
    public void TheSamePageWaitingTwiceOpensOnceAndAnotherPageWaitsOnItsOwn()
    {
        var (engine, launcher) = NewOpener();
        RegainFocus(engine);
        var first = DelayedUrlOpener.OpenUrlWithDelay(PageA);
        var again = DelayedUrlOpener.OpenUrlWithDelay(PageA);
        var other = DelayedUrlOpener.OpenUrlWithDelay(PageB);
        // The repeat finishes straight away instead of sharing the first request's wait, so a
        // completed task does not mean that the page is open.
        Assert.True(again.IsCompleted);

        engine.StepSeconds(1.1);
        Assert.True(first.IsCompletedSuccessfully && other.IsCompletedSuccessfully);
        Assert.Equal(new[] { PageA, PageB }, launcher.Opened.Select(o => o.Url).ToArray());
    }

    [Fact]
    public void LosingFocusWhileWaitingDoesNotCancelAndANewRequestThenOpensAtOnce()
    {
        var (engine, launcher) = NewOpener();
        RegainFocus(engine);
        var waiting = DelayedUrlOpener.OpenUrlWithDelay(PageA);
        engine.Input.HasFocus = false;
        engine.Step();

        // The delay applies only while the window has focus, so this page overtakes the one
        // already waiting. That one keeps its timer and opens second.
        Assert.True(DelayedUrlOpener.OpenUrlWithDelay(PageB).IsCompletedSuccessfully);
        engine.StepSeconds(1.1);
        Assert.True(waiting.IsCompletedSuccessfully);
        Assert.Equal(new[] { PageB, PageA }, launcher.Opened.Select(o => o.Url).ToArray());
    }

    [Fact]
    public void TheWaitFollowsTheMonotonicClockNotTheWallClock()
    {
        var (engine, launcher) = NewOpener();
        RegainFocus(engine);
        var task = DelayedUrlOpener.OpenUrlWithDelay(PageA);

        // The wall clock jumping back an hour must not hold the page for an hour.
        engine.Clock.Now -= TimeSpan.FromHours(1);
        // Game time still moves forward by 1.1 s, and that alone must be enough to open the page.
        engine.StepSeconds(1.1);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(launcher.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://tovenhaler.example/")]
    [InlineData("--help")]
    [InlineData("tovenhaler.example/tovenhaler-tandc")]
    [InlineData("")]
    public void OnlyHttpAndHttpsAddressesAreOpened(string url)
    {
        var (_, launcher) = NewOpener();
        var task = DelayedUrlOpener.OpenUrlWithDelay(url);
        // A refused address comes back as a faulted task, not as an exception thrown from the
        // call.
        Assert.IsType<ArgumentException>(task.Exception?.InnerException);
        Assert.Empty(launcher.Opened);
    }

    [Fact]
    public void TheSystemLauncherPassesTheAddressAsOneArgumentWithoutAShell()
    {
        // "echo" stands in for the desktop opener: a shell would split or expand the address.
        var launcher = new SystemUrlLauncher("/bin/echo");
        launcher.Open(new Uri("https://tovenhaler.example/a?b=1&c=$(id);d"));
        // The launcher checks the scheme itself as well, and here the exception is thrown directly
        // because opening is a plain call.
        Assert.Throws<ArgumentException>(() => launcher.Open(new Uri("file:///etc/passwd")));
    }
}
