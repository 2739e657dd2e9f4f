/*
 * Checks the guide popup: turning pages up to both ends, marking a guide as read on closing, and
 * opening nothing when it has been read. Each test enters a GameScope first and builds the scene
 * only after that await, then works the popup through its buttons, swipe callback or the back key.
 * Frames advance only when the test steps the scene, so page changes are given 30 frames before
 * the index is read.
 */
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.View;

public sealed class TipsPopupTests
{
    // The engine belongs to the thread that builds it: build it after the awaits of the test.
    private static ViewScene Scene()
    {
        var scene = new ViewScene();
        scene.OpenViews(() => scene.Manager.StartView<ViewA>());
        return scene;
    }

    private static TipsPopup Popup(ViewScene scene) => scene.Top<TipsPopup>(popup: true);

    [Theory]
    [InlineData(UserData.TipsType.Home, 2)]
    [InlineData(UserData.TipsType.Battle, 4)]
    public async Task PagesTurnOneAtATimeAndStopAtBothEnds(UserData.TipsType type, int pages)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var scene = Scene();
        // Not awaited, because the test itself has to step the frames the popup needs.
        TipsPopup.Show(type).Forget();
        scene.Settle();
        var popup = Popup(scene);
        Assert.Equal(pages, popup._dots.dots.Count);
        Assert.True(popup._backButtonMask.GameObject.ActiveSelf);

        // On the first page the back button is masked, and pressing it leaves the index at 0.
        popup._backButton.Click();
        scene.Step(30);
        Assert.Equal(0, popup.currentTipsIndex);

        // The second press arrives while the first change runs and is ignored.
        popup.ChangeTips(true).Forget();
        popup.ChangeTips(true).Forget();
        scene.Step(30);
        Assert.Equal(1, popup.currentTipsIndex);
        Assert.False(popup._backButtonMask.GameObject.ActiveSelf);

        // Swipes more often than there are pages left. With 4 pages, starting from index 1, two of
        // the five swipes turn a page and three push against the end.
        for (var i = 0; i < pages + 1; i++)
        {
            popup._swipe.endSwipeAction!(-150); // a swipe to the left turns forwards
            scene.Step(30);
        }

        Assert.Equal(pages - 1, popup.currentTipsIndex);
        Assert.True(popup._nextButtonMask.GameObject.ActiveSelf);
        popup._swipe.endSwipeAction!(150);
        scene.Step(30);
        Assert.Equal(pages - 2, popup.currentTipsIndex);
    }

    [Theory]
    [InlineData("close button", true)]
    [InlineData("back key", false)]
    [InlineData("back key, then the close button before it has gone", false)]
    public async Task EitherWayOfClosingMarksTheGuideReadAndCompletesTheOpenerOnce(string how, bool sendsEvent)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var scene = Scene();
        var completions = 0;
        var param = new TipsPopup.TipsParam { tipsType = UserData.TipsType.PowerUp, onComplete = () => completions++ };
        scene.Manager.StartPopup<TipsPopup>(param);
        scene.Settle();
        var popup = Popup(scene);

        if (how == "close button")
        {
            popup._closeButton.Click();
        }
        else
        {
            scene.PressBack();
            // Nothing settles between the key and the click, so the two ways of closing overlap,
            // and the opener must still be completed only once.
            if (how.Contains("close", StringComparison.Ordinal))
            {
                popup._closeButton.Click();
            }
        }

        scene.Settle();

        Assert.Equal(1, completions);
        Assert.Equal(0, scene.Manager.popupCount);
        Assert.True(UserData.instance.HasReadTips(UserData.TipsType.PowerUp));
        // Both cases that click the close button expect exactly one event; the third is recognised
        // by its name, not by sendsEvent. The back key alone must not give a count of one.
        Assert.Equal(sendsEvent || how.Contains("close", StringComparison.Ordinal), scope.Analytics.events.Count == 1);
    }

    [Fact]
    public async Task AGuideAlreadyReadOpensNothing()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var scene = Scene();
        // Started without awaiting; the step after it gives the update a frame before the guide is
        // asked for.
        UserData.instance.UpdateReadTips(UserData.TipsType.StageSelect).Forget();
        scene.Step();

        var task = TipsPopup.ShowIfUnread(UserData.TipsType.StageSelect);
        scene.Settle();

        // The task has to complete although no popup was opened, or a caller awaiting it would
        // hang.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(0, scene.Manager.popupCount);
    }
}
