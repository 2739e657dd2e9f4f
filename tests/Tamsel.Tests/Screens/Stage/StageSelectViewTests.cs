/*
 * Plays the stage selection screen inside a running game and checks what it selects, shows and
 * saves. A test starts its own RoadGame, opens the view, sends taps, presses or drags, and steps
 * frames so that scrolls and animations can end before it reads the result. Results come from the
 * view's fields, from scene objects found by name, and from the game's view manager. Player
 * progress sits in the shared UserData.instance, so a test that needs saved progress writes it
 * after Start and before the view opens.
 */
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Stage;

/// <summary>
/// xUnit runs the classes of one collection one after another, not side by side.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class StageSelectViewTests
{
    /// <summary>
    /// The locale is fixed to English because tests compare shown texts such as "How to unlock" and
    /// "Bamboo Village 1".
    /// </summary>
    private static RoadGame Start() => RoadGame.Start(LocalizeUtil.Locale.en, UserData.TipsType.Home, UserData.TipsType.StageSelect);

    /// <summary>
    /// Stages 1 to 5 make up the first area, and clearing them opens the second, whose first stage
    /// is 6. Call it after Start, since it writes to the running game's UserData.
    /// </summary>
    private static void ClearArea1()
    {
        for (var id = 1; id <= 5; id++)
        {
            UserData.instance.UpdateClearedStage(id);
        }
    }

    [Fact]
    public void ANewPlayerOpensOnTheFirstStageAndTapsOnLockedStagesChangeNothing()
    {
        using var game = Start();
        var view = game.Open<StageSelectView>();

        // Cell and area indices count from 0 while stage ids count from 1, so index 0 goes with
        // stage 1.
        Assert.Equal(0, view._areaScrollView.Context.SelectedIndex);
        Assert.Equal(1, view._selectedStage!.Id);
        Assert.Equal(0, view._stageScrollView.Context.SelectedIndex);
        Assert.True(game.Host.IsActive("Clouds"));
        Assert.Equal(new[] { "01", "02", "03", "04", "05" }, StageNumbers(game));

        // StageCell1 holds stage 2, still locked for a new player. The 20 frames give a wrong
        // reaction time to show.
        game.Tap("StageCell1");
        game.Host.Step(20);
        Assert.Equal(1, view._selectedStage!.Id);
        Assert.True(game.Host.Find("StageCell1")!.FindDeep("LockedMask")!.ActiveSelf);
    }

    [Fact]
    public void ASavedStageIdWithoutARowOpensOnTheFirstStage()
    {
        using var game = Start();
        var save = UserData.instance.UpdateLastSelectedStageAndSave(999);
        // The save finishes over several frames, so the game is stepped until its task is done and
        // the view opens on the stored 999.
        Assert.True(game.StepUntil(() => save.IsCompleted));

        var view = game.Open<StageSelectView>();

        Assert.Equal(1, view._selectedStage!.Id);
        Assert.Equal(0, view._areaScrollView.Context.SelectedIndex);
    }

    [Fact]
    public void AnAreaChangeClearsTheSelectionSoOkCannotStartTheEarlierAreasStage()
    {
        using var game = Start();
        var view = game.Open<StageSelectView>();
        Assert.NotNull(view._selectedStage);

        // A table where the second area's first stage waits for another stage of its area.
        var first = StageData.GetDataById(6)!;
        // The property is set by reflection on the row itself. Stage 5 is not cleared for a new
        // player, so stage 6 is now locked, which the next assertion confirms before the area
        // changes.
        typeof(StageData).GetProperty(nameof(StageData.ReleaseStageId))!.SetValue(first, 5);
        Assert.True(first.isLocked);
        // Index 1 is the second area. With its first stage locked there is nothing to select, so
        // the old stage 1 has to be dropped.
        view.OnAreaChanged(1);
        game.Host.Step(2);

        Assert.Null(view._selectedStage);
        Assert.Equal(-1, view._stageScrollView.Context.SelectedIndex);
        game.Host.Step(40);
        // With no stage selected, OK must leave the same screen as the only view in the history.
        game.Tap("OkButton");
        game.Settle();
        Assert.IsType<StageSelectView>(game.Manager.GetCurrentView()!.GetComponent<StageSelectView>());
        Assert.Equal(1, game.Manager.viewCount);
    }

    [Fact]
    public void TappingAnotherAreaRefillsTheStripAndSelectsItsFirstStageAndALockedAreaTellsHowToUnlockIt()
    {
        using var game = Start();
        ClearArea1();
        var view = game.Open<StageSelectView>();
        // The freshly opened second area plays its unlock animation behind a shield, so the test
        // waits it out before tapping.
        game.Host.StepSeconds(2.5);
        game.Settle();

        // The newly opened second area was selected with its first stage; back to the first area.
        Assert.Equal(6, view._selectedStage!.Id);
        game.Tap("AreaCell0");
        Assert.Equal(1, view._selectedStage!.Id);
        Assert.Equal(1, view._areaScrollView.Context.SelectedIndex); // the card takes the look when the scroll ends
        game.Host.StepSeconds(0.5);
        Assert.Equal(0, view._areaScrollView.Context.SelectedIndex);
        game.Tap("StageCell2");
        Assert.Equal(3, view._selectedStage!.Id);

        game.Host.Step(40);
        // Two taps on the arrow leave the selected index at 0: unlike a tap on a card, the arrow
        // selects no area.
        game.Tap("RightArrow");
        game.Host.StepSeconds(0.5);
        game.Tap("RightArrow");
        game.Host.StepSeconds(0.5);
        Assert.Equal(0, view._areaScrollView.Context.SelectedIndex);
        // Only stages 1 to 5 are cleared, so the third area is still locked. The tap brings up the
        // unlock message and stage 3 stays selected.
        game.Tap("AreaCell2");
        game.Settle();
        Assert.True(game.Host.IsActive("MessagePopup"));
        Assert.Contains("How to unlock", game.Texts());
        Assert.Contains(LocalizeUtil.GetLocalizedString("release_condition_text_1"), game.Texts());
        Assert.Equal(3, view._selectedStage!.Id);
    }

    [Fact]
    public void ANewlyOpenedAreaUnlocksOnceBehindTheShieldAndIsThenRecordedAsSeen()
    {
        using var game = Start();
        ClearArea1();
        // The area id counts from 1, so area 2 is the card named AreaCell1.
        Assert.True(AreaData.IsNeedUnlockAnimation(2));
        // Started without settling, because the next checks must see the screen while the shield
        // is still up.
        game.Manager.StartView<StageSelectView>(null, true);

        // The shield holds the screen while the card unlocks; the screen opened on the new area's first stage.
        Assert.True(game.StepUntil(() => game.Host.IsActive("UnlockShield")));
        Assert.Equal(6, UserData.instance.lastSelectedStageId);
        Assert.True(game.Host.Find("AreaCell1")!.FindDeep("LockedMask")!.ActiveSelf);
        game.Host.StepSeconds(1.5);
        Assert.True(game.Host.IsActive("UnlockShield"));
        Assert.True(game.StepUntil(() => !game.Host.IsActive("UnlockShield") && game.Manager.isIdle));
        Assert.False(AreaData.IsNeedUnlockAnimation(2));
        Assert.False(game.Host.Find("AreaCell1")!.FindDeep("LockedMask")!.ActiveSelf);
        // The save file is written apart from the frame loop, so it is polled until it has
        // content.
        Assert.True(game.StepUntil(() => File.ReadAllBytes(Path.Combine(game.Folder, "tamsel_local_data", "UserData_0000")).Length > 0));

        game.Open<StageSelectView>();
        Assert.False(game.Host.IsActive("UnlockShield"));
    }

    [Fact]
    public void ALongPressOpensTheStageDetailAndTheBackKeyClosesIt()
    {
        using var game = Start();
        var stage = StageData.GetDataById(1)!;
        // The player owns just the first reward, so the popup must mask cell 0 and leave cell 1
        // unmasked.
        UserData.instance.UpdateOwned(stage.GetRareRewardList().Take(1).ToList());
        var view = game.Open<StageSelectView>();

        game.LongPress(game.Host.Find("StageCell0")!);
        Assert.True(game.StepUntil(() => game.Host.IsActive("StageDetailPopup") && game.Manager.isIdle));
        game.Host.Step(10);

        Assert.Contains("Bamboo Village 1", game.Texts());
        var popup = game.Host.Find("StageDetailPopup")!.GetComponent<StageDetailPopup>()!;
        Assert.Equal(stage.GetEnemyDataList().Count, popup._enemyCells.Count(c => c.GameObject.ActiveSelf));
        var rewards = stage.GetRareRewardList();
        Assert.Equal(rewards.Count, popup._rewardCells.Count(c => c.GameObject.ActiveSelf));
        Assert.True(popup._rewardCells[0]._ownedMask.ActiveSelf);
        // Guards the next line: with a single reward, cell 1 would be a hidden spare and its
        // missing mask would prove nothing.
        Assert.True(rewards.Count > 1, "the first stage has two rare rewards");
        Assert.False(popup._rewardCells[1]._ownedMask.ActiveSelf);

        game.PressBack();
        game.Settle();
        Assert.Equal(0, game.Manager.popupCount);
        Assert.Same(view.GameObject, game.Manager.GetCurrentView());
    }

    [Fact]
    public void TheBackControlGoesBackWithAHistoryAndOtherwiseOpensHomeOnACleanHistory()
    {
        using var game = Start();
        // The screen is the only view here, so going back has no history to return to and opens
        // Home in its place, keeping the count at 1.
        game.Open<StageSelectView>();

        game.PressBack();
        game.Settle();
        Assert.NotNull(game.Manager.GetCurrentView()!.GetComponent<HomeView>());
        Assert.Equal(1, game.Manager.viewCount);

        game.Manager.StartView<StageSelectView>();
        game.Settle();
        Assert.Equal(2, game.Manager.viewCount);
        game.Tap("BackButton");
        game.Settle();
        Assert.NotNull(game.Manager.GetCurrentView()!.GetComponent<HomeView>());
        Assert.Equal(1, game.Manager.viewCount);
    }

    /// <summary>
    /// A null expectation means the animator must stay in the state it was in: there was no earlier
    /// area (-1), or the area did not change. Otherwise a higher index scrolls left and a lower one
    /// right, except for the jumps between the two ends.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, null)]
    [InlineData(2, 2, null)]
    [InlineData(0, 1, StageSelectView.SCROLL_TO_LEFT)]
    [InlineData(0, 5, StageSelectView.SCROLL_TO_RIGHT)] // the first-to-last jump counts as backward
    [InlineData(5, 0, StageSelectView.SCROLL_TO_LEFT)] // and the last-to-first jump as forward
    [InlineData(3, 2, StageSelectView.SCROLL_TO_RIGHT)]
    public void ThePageAnimationFollowsTheDirectionOfTheAreaChange(int last, int current, string? expected)
    {
        using var game = Start();
        var view = game.Open<StageSelectView>();
        // Lets the opening run on for 30 frames, so that the state read next is not one it is
        // about to leave.
        game.Host.Step(30);
        var before = view._animator.CurrentStateName;

        view.PageAnimation(last, current);

        Assert.Equal(expected ?? before, view._animator.CurrentStateName);
    }

    [Fact]
    public void ADragThatStartsOnACardMovesTheAreasButKeepsTheSelection()
    {
        using var game = Start();
        var view = game.Open<StageSelectView>();
        var centre = game.CentreOf("AreaCell0");

        game.Host.Drag(centre, centre - new System.Numerics.Vector2(500, 0), 20);
        game.Host.StepSeconds(1);

        // Compared to one decimal, so a tiny leftover offset would not pass as movement.
        Assert.NotEqual(0f, view._areaScrollView._scroller.Position, 1);
        Assert.Equal(0, view._areaScrollView.Context.SelectedIndex);
        Assert.Equal(1, view._selectedStage!.Id);
    }

    private static List<string> StageNumbers(RoadGame game)
        => Enumerable.Range(0, 5).Select(i => game.Host.Find("StageCell" + i)!.FindDeep("Number")!.GetComponent<TextLabel>()!.Text).ToList();
}
