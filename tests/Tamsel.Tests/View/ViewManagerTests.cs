/*
 * Drives ViewManager through its open, close and back key requests and checks the stacks, the
 * parents, the shields and the order of life-cycle calls. Requests are only filed when made and
 * are served over later frames, so a test files them, settles the scene and then asserts.
 * RecordingScreen.created attaches hooks to screens as they are built, and the call log is usually
 * cleared just before the action under test. Several tests make a screen or a template fail and
 * check that the manager recovers.
 */
using System.Numerics;
using Engine.Tasks;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class ViewManagerTests
{
    [Fact]
    public void AViewThatOverridesNothingOpensGoesBackAndTheBackKeyLeavesIt()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartView<PlainView>());
        Assert.Equal(2, scene.Manager.viewCount);

        // PlainView implements none of the life cycle, so the interface's defaults both handle the
        // key and let the view close.
        scene.PressBack();
        scene.Settle();

        Assert.Equal(1, scene.Manager.viewCount);
        Assert.Equal("ViewA", scene.Manager.GetCurrentView()!.Name);
        Assert.DoesNotContain(scene.Templates.Held, id => id.Contains("PlainView") || id.Contains("Transition"));
    }

    [Fact]
    public void TheSecondOpenRequestOfAFrameIsDropped()
    {
        var scene = new ViewScene();
        scene.Manager.StartView<ViewA>("first");
        scene.Manager.StartView<ViewB>("second");
        scene.Settle();
        // Gives a request that was merely postponed time to show up, so its absence proves it was
        // dropped.
        scene.Step(30);

        Assert.Equal(1, scene.Manager.viewCount);
        Assert.Equal("first", scene.Top<ViewA>().parameter);
        Assert.DoesNotContain(scene.Calls, c => c.StartsWith("ViewB", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOpenFromTheArrivingViewsOwnPostShowIsDroppedButFromATaskStartedThereIsServed()
    {
        var scene = new ViewScene();
        RecordingScreen.created = screen =>
        {
            if (screen is ViewA)
            {
                screen.onPostShow = _ =>
                {
                    // ViewA's own change is still being served while its post-show runs, so this
                    // request is dropped. Continue waits a frame first, and its request is
                    // accepted.
                    scene.Manager.StartView<ViewB>();
                    Continue().Forget();
                    return Task.CompletedTask;
                };
            }
        };

        async Task Continue()
        {
            await GameTask.NextFrame();
            scene.Manager.StartView<ViewC>();
        }

        scene.Manager.StartView<ViewA>();
        scene.Settle();
        // The request for ViewC is filed by a separate task around the end of ViewA's change, so a
        // second round makes sure it has been served.
        scene.Settle();

        Assert.DoesNotContain("ViewB.OnPreShow", scene.Calls);
        Assert.Equal("ViewC", scene.Manager.GetCurrentView()!.Name);
        Assert.Equal(2, scene.Manager.viewCount);
    }

    [Fact]
    public void BackViewIsRefusedOnTheLastViewAndWhileACloseIsPending()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        Assert.False(scene.Manager.BackView());
        scene.Calls.Clear();
        scene.PressBack();
        scene.Settle();
        // The handler still runs, but no OnUnload follows although the screen's answer is true:
        // the last view stays.
        Assert.Equal(new[] { "ViewA.OnBackKeyPressed" }, scene.Calls);

        scene.OpenViews(() => scene.Manager.StartView<ViewB>(), () => scene.Manager.StartView<ViewC>());
        Assert.True(scene.Manager.BackView());
        // The first request has not been served yet, so this one is refused and only ViewC closes,
        // leaving two of three views.
        Assert.False(scene.Manager.BackView());
        scene.Settle();

        Assert.Equal(2, scene.Manager.viewCount);
        Assert.Equal("ViewB", scene.Manager.GetCurrentView()!.Name);
    }

    [Fact]
    public void ClosingAViewRunsItsUnloadAndTheUncoveredViewsStackCallsInOrder()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartView<ViewB>());
        scene.Calls.Clear();

        scene.Manager.BackView();
        scene.Settle();

        // ViewA is prepared before ViewB is destroyed and gets its post-show call only afterwards.
        // It returns through the FromStack calls, not through OnPreShow.
        Assert.Equal(new[] { "ViewB.OnUnload", "ViewA.OnPreShowFromStack", "ViewB.Destroyed", "ViewA.OnPostShowFromStack" }, scene.Calls);
        Assert.DoesNotContain(scene.Calls, c => c == "ViewA.OnPreShow");
        Assert.Same(scene.Manager._foregroundViewParent, scene.Manager.GetCurrentView()!.Transform.Parent);
    }

    [Fact]
    public void ClearingTheHistoryUnloadsEveryStackedViewBeforeTheNewOneArrives()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartView<ViewB>(), () => scene.Manager.StartView<ViewC>());
        scene.Calls.Clear();

        scene.Manager.StartView<ViewD>(shouldClearHistory: true);
        scene.Settle();

        var preShow = scene.Calls.IndexOf("ViewD.OnPreShow");
        // The stack is unloaded from the top down, and all of it before ViewD's pre-show.
        Assert.Equal(new[] { "ViewC.OnUnload", "ViewB.OnUnload", "ViewA.OnUnload" }, scene.Calls.Take(3));
        Assert.True(scene.Calls.IndexOf("ViewA.OnUnload") < preShow);
        Assert.Contains("ViewA.Destroyed", scene.Calls);
        Assert.Equal(1, scene.Manager.viewCount);
        // Splitting an id at '/' and '_' leaves the screen name as the second piece, so
        // "Views/ViewD" gives "ViewD".
        Assert.Equal(new[] { "ViewD" }, scene.Templates.Held.Select(id => id.Split('/', '_')[1]));
    }

    [Fact]
    public void AClearedViewThatFailsToUnloadStillMakesWayForTheNewView()
    {
        var scene = new ViewScene();
        // Only ViewB, the upper of the two views, fails. The clearing has to get past it to reach
        // ViewA.
        RecordingScreen.created = r => r.onUnload = r is ViewB ? _ => throw new InvalidOperationException("boom") : null;
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartView<ViewB>());
        RecordingScreen.created = null;

        scene.Manager.StartView<ViewC>(shouldClearHistory: true);
        scene.Settle();

        // The failure is counted once, and both old views are still destroyed and their templates
        // released.
        Assert.Equal(1, scene.Manager.recoveredFailureCount);
        Assert.Equal(1, scene.Manager.viewCount);
        Assert.Equal("ViewC", scene.Manager.GetCurrentView()!.Name);
        Assert.Contains("ViewA.Destroyed", scene.Calls);
        Assert.Contains("ViewB.Destroyed", scene.Calls);
        Assert.Equal(new[] { "ViewC" }, scene.Templates.Held.Select(id => id.Split('/', '_')[1]));
        Assert.False(scene.Shield.ActiveSelf);
    }

    [Fact]
    public void ABackAndAnOpenPendingTogetherOpenTheNewViewFirstOverTheOneBelow()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartView<ViewB>());
        scene.Calls.Clear();

        scene.Manager.BackView();
        scene.Manager.StartView<ViewC>();
        scene.Settle();

        // The open is served first and puts ViewC on top; the back then removes ViewB from beneath
        // it. ViewC gets the FromStack calls as the view that remains on top, and three views less
        // one leaves ViewA and ViewC.
        Assert.Equal(
            new[] { "ViewC.OnPreShow", "ViewC.OnPostShow", "ViewB.OnUnload", "ViewC.OnPreShowFromStack", "ViewB.Destroyed", "ViewC.OnPostShowFromStack" },
            scene.Calls);
        Assert.Equal(2, scene.Manager.viewCount);
        Assert.Equal("ViewC", scene.Manager.GetCurrentView()!.Name);
    }

    [Fact]
    public void TheShieldIsUpExactlyWhileAViewChangeIsServed()
    {
        var scene = new ViewScene();
        var shieldDuringPreShow = false;
        RecordingScreen.created = s => s.onPreShow = _ =>
        {
            // Read inside the hook, because the shield is down again by the time OpenViews
            // returns.
            shieldDuringPreShow = scene.Shield.ActiveSelf;
            return Task.CompletedTask;
        };

        scene.OpenViews(() => scene.Manager.StartView<ViewA>());

        Assert.True(shieldDuringPreShow);
        Assert.False(scene.Shield.ActiveSelf);
    }

    [Fact]
    public void APopupScalesInWithAnOvershootUnlessItNamesTheNullTransition()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        var scales = new List<float>();
        RecordingScreen.created = s => s.onPostShow = _ => Task.CompletedTask;
        scene.Manager.StartPopup<PopupA>();
        for (var i = 0; i < 30; i++)
        {
            scene.Step();
            // While the popup already hangs under the foreground parent but is not yet reported as
            // current, it is still scaling in. Only those frames are sampled.
            if (scene.Manager.GetCurrentPopup() is null && scene.Manager._foregroundPopupParent.ChildCount > 0)
            {
                scales.Add(scene.Manager._foregroundPopupParent.GetChild(0).LocalScale.X);
            }
        }

        Assert.True(scales.Max() > 1.01f, "the scale-in overshoots");
        // Looks at the growing part only: its smallest scale shows that the popup starts part-way
        // and not from nothing. Without such samples the default of 1 falls outside the range and
        // fails the test, where Min on an empty sequence would throw.
        Assert.InRange(scales.Where(s => s < 1f && s > 0f).DefaultIfEmpty(1f).Min(), 0.69f, 0.9f);
        Assert.Equal(Vector3.One, scene.Manager.GetCurrentPopup()!.Transform.LocalScale);

        scene.Manager.ClosePopup();
        scene.Settle();
        // For the null transition only the end state is checked: full scale and no offset.
        scene.Manager.StartPopup<PopupB, NullTransition>();
        scene.Settle();
        Assert.Equal(Vector3.One, scene.Manager.GetCurrentPopup()!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, scene.Manager.GetCurrentPopup()!.Transform.LocalPosition);
    }

    [Fact]
    public void APopupOverAnotherCoversItAndTheShieldStaysUntilTheLastOneCloses()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartPopup<PopupA>());
        var a = scene.Manager.GetCurrentPopup()!;
        scene.Calls.Clear();

        scene.Manager.StartPopup<PopupB>();
        // Two frames are enough for PopupA to move to the background parent; the opening of PopupB
        // is settled only afterwards.
        scene.Step(2);
        Assert.Same(scene.Manager._backgroundPopupParent, a.Transform.Parent);
        scene.Settle();
        Assert.True(scene.PopupShield.ActiveSelf);

        scene.Manager.ClosePopup();
        scene.Settle();
        // Destruction is left out of this comparison, and the next check only requires it to come
        // after PopupB's unload.
        Assert.Equal(
            new[] { "PopupB.OnPreShow", "PopupB.OnPostShow", "PopupB.OnUnload", "PopupA.OnPreShowFromStack", "PopupA.OnPostShowFromStack" },
            scene.Calls.Where(c => !c.EndsWith("Destroyed", StringComparison.Ordinal)));
        Assert.True(scene.Calls.IndexOf("PopupB.Destroyed") > scene.Calls.IndexOf("PopupB.OnUnload"));
        Assert.Same(scene.Manager._foregroundPopupParent, a.Transform.Parent);
        // PopupA is still open, so the shield must stay; it goes only with the last popup.
        Assert.True(scene.PopupShield.ActiveSelf);

        scene.Manager.ClosePopup();
        scene.Settle();
        Assert.False(scene.PopupShield.ActiveSelf);
        Assert.False(scene.Manager.ClosePopup());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheBackKeyGoesToTheTopPopupAndClosesItByItsAnswerAfterTheHandler(bool answerAfterHandler, int popupsLeft)
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>(), () => scene.Manager.StartView<ViewB>());
        RecordingScreen.created = s =>
        {
            // The answer changes during the handler; the manager reads it afterwards.
            s.unloadWhenBackKeyPressed = !answerAfterHandler;
            // The answer starts as the opposite of the final one. In the row (true, 0), reading it
            // before the handler would give false and leave one popup open.
            s.onBackKey = screen =>
            {
                screen.unloadWhenBackKeyPressed = answerAfterHandler;
                return Task.CompletedTask;
            };
        };
        scene.OpenViews(() => scene.Manager.StartPopup<PopupA>());
        scene.Calls.Clear();

        scene.PressBack();
        scene.Settle();

        Assert.Equal("PopupA.OnBackKeyPressed", scene.Calls[0]);
        // The key stops at the popup: ViewB's handler does not run and both views remain.
        Assert.DoesNotContain("ViewB.OnBackKeyPressed", scene.Calls);
        Assert.Equal(popupsLeft, scene.Manager.popupCount);
        Assert.Equal(2, scene.Manager.viewCount);
    }

    /// <summary>
    /// Sets up one kind of failure for the screens that follow. It is called once ViewA is open, so
    /// ViewA is left intact as the view to fall back to.
    /// </summary>
    private static void Arrange(ViewScene s, string failure)
    {
        switch (failure)
        {
            case "missing template":
                // The template does exist here, but the object it builds carries no screen
                // component.
                s.Templates.Add("Views/ViewB", p => new Engine.GameObject("NoScreen", p));
                break;
            case "pre-show throws":
                RecordingScreen.created = r => r.onPreShow = _ => throw new InvalidOperationException("boom");
                break;
            case "post-show throws":
                // Returns a failed task where the pre-show case throws directly. RecordingScreen
                // awaits the hook, so both reach the manager as a failed life-cycle task.
                RecordingScreen.created = r => r.onPostShow = _ => Task.FromException(new InvalidOperationException("boom"));
                break;
            case "missing transition":
                s.Templates.Add("Transitions/NormalTransition", p => new Engine.GameObject("Empty", p));
                break;
        }
    }

    [Theory]
    [InlineData("missing template")]
    [InlineData("pre-show throws")]
    [InlineData("post-show throws")]
    [InlineData("missing transition")]
    public void AViewThatFailsIsDroppedAndTheLoopGoesOn(string failure)
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        Arrange(scene, failure);

        scene.Manager.StartView<ViewB>();
        scene.Settle();

        Assert.True(scene.Manager.recoveredFailureCount == 1, failure);
        Assert.False(scene.Shield.ActiveSelf);
        Assert.Equal("ViewA", scene.Manager.GetCurrentView()!.Name);
        Assert.Same(scene.Manager._foregroundViewParent, scene.Manager.GetCurrentView()!.Transform.Parent);
        // ViewA must be the only child left, so the object of the failed view has to be gone.
        Assert.Equal(1, scene.Manager._foregroundViewParent.ChildCount);
        // The one template still held belongs to ViewA; those of the failed view and its
        // transition have been given back.
        Assert.Single(scene.Templates.Held);
        Assert.Equal(0, scene.Manager._viewTransitionParent.ChildCount);

        // Undoes what Arrange did by removing the hook and registering the templates again. The
        // same manager must then open ViewB, which shows that its loop is still running.
        RecordingScreen.created = null;
        ViewTemplates.Register(global::Engine.Assets.AssetCatalogue.Of(scene.Engine.Runtime));
        scene.Templates.Add<ViewB>("Views/");
        scene.Manager.StartView<ViewB>();
        scene.Settle();
        Assert.Equal("ViewB", scene.Manager.GetCurrentView()!.Name);
    }

    [Fact]
    public void APopupThatFailsGivesBackItsOpenerAndItsShield()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        RecordingScreen.created = r => r.onPostShow = _ => throw new InvalidOperationException("boom");
        var abandoned = 0;

        // The last argument is the callback for an opener whose popup never comes to be; it must
        // run exactly once.
        Assert.True(scene.Manager.StartPopupInternal(typeof(PopupA), typeof(NormalTransition), null, () => abandoned++));
        scene.Settle();

        Assert.Equal(1, abandoned);
        // The popup failed only in its post-show, after it had been set up, so it still gets its
        // unload call.
        Assert.Contains("PopupA.OnUnload", scene.Calls);
        Assert.False(scene.PopupShield.ActiveSelf);
        Assert.DoesNotContain(scene.Templates.Held, id => id.StartsWith("Popups/", StringComparison.Ordinal));
    }

    [Fact]
    public void ADroppedPopupRequestGivesUpItsOpenerAtOnce()
    {
        var scene = new ViewScene();
        var abandoned = new List<string>();
        scene.Manager.StartPopupInternal(typeof(PopupA), typeof(NormalTransition), null, () => abandoned.Add("A"));
        var accepted = scene.Manager.StartPopupInternal(typeof(PopupB), typeof(NormalTransition), null, () => abandoned.Add("B"));

        Assert.False(accepted);
        // No frame has been stepped, so B's callback ran inside the refused call itself. A's
        // request is still pending and its callback has not run.
        Assert.Equal(new[] { "B" }, abandoned);
    }
}
