/*
 * Plays the party selection screen through taps, back-key presses and stepped frames, and checks
 * paging, slot locks, the advert bonus, the battle start and where the back key leads. Each test
 * starts its own game with Start and disposes it at the end; most then put the screen up through
 * OpenFor. Results are read from the shown objects, from the view's own fields and from the
 * UserData singleton, so whatever a test prepares in the save has to be there before the screen
 * opens. Loading, transitions and saves take several frames, which is why conditions are awaited
 * with StepUntil.
 */
using Engine.Tasks;
using Engine.Text;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Party;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because the tests work on process-wide state such as UserData.instance.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class PartySelectViewTests
{
    // The stage selection's first-visit tips would cover the screens these tests go back to.
    private static RoadGame Start(params UserData.TipsType[] tips) => RoadGame.Start(LocalizeUtil.Locale.en, tips.Append(UserData.TipsType.StageSelect).ToArray());

    /// <summary>
    /// Opens the screen with no view beneath it, so a test that needs a history to go back to has
    /// to stack the views itself.
    /// </summary>
    private static PartySelectView OpenFor(RoadGame game, int stageId) => game.Open<PartySelectView>(new PartySelectView.Param { stageId = stageId });

    private static string Number(RoadGame game) => game.Host.Find("PartyNumber")!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void PagingWrapsBothWaysAndARequestDuringASlideIsDropped()
    {
        using var game = Start();
        var view = OpenFor(game, 1);
        Assert.Equal("01", Number(game));

        // One step back from index 0 wraps to index 4, and the label shows index plus one in two
        // digits, hence "05".
        view.ChangeParty(false).Forget();
        game.Host.StepSeconds(0.5);
        Assert.Equal("05", Number(game));
        Assert.Equal(4, view._currentPartyIndex);

        // No frame passes between the two calls, so the second arrives while the first slide runs.
        // If both counted, index 4 would go to 0 and then 1 and show "02"; "01" proves that one
        // was dropped.
        view.ChangeParty(true).Forget();
        view.ChangeParty(true).Forget();
        game.Host.StepSeconds(0.5);
        Assert.Equal("01", Number(game));
        Assert.False(view._isPartyChanging);
        // Two party objects take part in a slide. Once it has ended, the current one stays active
        // and the standby one is hidden.
        Assert.True(view._currentParty.GameObject.ActiveSelf);
        Assert.False(view._standbyParty.GameObject.ActiveSelf);
    }

    [Fact]
    public void SlotsBeyondTheUsableCountAreLockedAndOnlyFilledSlotsOpenADetail()
    {
        using var game = Start();
        var parties = UserData.instance.GetPartyList();
        // Slot 0 stays empty, slot 1 gets character 21 and slot 2 gets character 1. With two slots
        // unlocked, slot 1 is the one among these three that is both usable and filled.
        parties[0] = new UserPartyData(0, 21, 1, 0, 0, 0, 1);
        var save = UserData.instance.UpdatePartyAndSave(parties);
        Assert.True(game.StepUntil(() => save.IsCompleted));
        // Guards the premise of the test: with another unlocked count, index 2 would not be the
        // first locked slot.
        Assert.Equal(2, UserData.instance.point.GetUnlockedCharacterSlot());
        var view = OpenFor(game, 1);

        var icons = view._currentParty._characterIcons;
        Assert.False(icons[1].GameObject.FindDeep("LockedCover")!.ActiveSelf);
        Assert.True(icons[2].GameObject.FindDeep("LockedCover")!.ActiveSelf); // holds a saved id, but the slot is locked

        // A locked slot and an empty one are tapped in turn; neither may open a popup.
        game.Tap(icons[2].GameObject.FindDeep("Receiver")!);
        game.Tap(icons[0].GameObject.FindDeep("Receiver")!);
        game.Settle();
        Assert.Equal(0, game.Manager.popupCount);

        game.Tap(icons[1].GameObject.FindDeep("Receiver")!);
        Assert.True(game.StepUntil(() => game.Host.IsActive("UserCharacterDetailPopup")));
    }

    [Fact]
    public void AWatchedAdvertLeavesTheBonusPendingInTheSaveAndTheButtonDisabled()
    {
        using var game = Start();
        var view = OpenFor(game, 1);
        Assert.False(game.Host.IsActive("BuffBalloon"));

        game.Tap("ShowAdButton");
        Assert.True(game.StepUntil(() => game.Ads.Showing is not null));
        game.Host.StepSeconds(1.2);
        game.Ads.Close();
        Assert.True(game.StepUntil(() => game.Host.IsActive("BuffBalloon") && game.Manager.isIdle));

        // Closing the advert stores the bonus in the save, where it waits for the next battle
        // start.
        Assert.True(UserData.instance.HasAdRewardBuff);
        game.Host.Step(40);
        game.Tap("ShowAdButton");
        game.Host.Step(10);
        // While the bonus is pending, the second tap must bring up neither another advert nor the
        // loading cover.
        Assert.Null(game.Ads.Showing);
        Assert.False(game.Host.IsActive("LoadingCover"));

        // A fresh opening with the bonus pending shows it at once.
        OpenFor(game, 1);
        Assert.True(game.Host.IsActive("BuffBalloon"));
    }

    [Theory]
    [InlineData(true, 0.1)] // the advert cannot load
    [InlineData(false, 9.0)] // not ready within the five seconds
    public void AnAdvertThatFailsToLoadShowsTheErrorAndGrantsNothing(bool failLoads, double loadDelay)
    {
        using var game = Start();
        game.Ads.FailAllLoads = failLoads;
        game.Ads.LoadDelaySeconds = loadDelay;
        OpenFor(game, 1);

        game.Tap("ShowAdButton");
        // In the slow case the advert needs 9 seconds against a limit of five, so after 4.5
        // seconds no error may show yet. A load that fails outright reports earlier and skips this
        // check.
        if (!failLoads)
        {
            game.Host.StepSeconds(4.5);
            Assert.False(game.Host.IsActive("MessagePopup"));
        }

        Assert.True(game.StepUntil(() => game.Host.IsActive("MessagePopup") && game.Manager.isIdle, 30));

        Assert.Contains(LocalizeUtil.GetLocalizedString("ad_error_text"), game.Texts());
        Assert.False(UserData.instance.HasAdRewardBuff);
        Assert.False(game.Host.IsActive("BuffBalloon"));
        game.PressBack();
        game.Settle();

        // The offer stays: the button starts another attempt.
        game.Ads.FailAllLoads = false;
        // The load time drops well below the limit, so the slow case can succeed on this second
        // attempt too.
        game.Ads.LoadDelaySeconds = 0.1;
        game.Tap("ShowAdButton");
        Assert.True(game.StepUntil(() => game.Ads.Showing is not null));
    }

    [Theory]
    [InlineData(1, "InGameTransition")]
    [InlineData(5, "InGameBossTransition")]
    public void StartRunsOnceHandsThePendingBonusOnAndIgnoresTheBackKeyWhileItRuns(int stageId, string transition)
    {
        using var game = Start();
        // The bonus is set directly in the save, which spares this test the advert.
        UserData.instance.SetAdRewardBuff(true);
        // Stage selection goes underneath first, so the views count 2 with party selection and 3
        // once the battle is on top.
        game.Manager.StartView<StageSelectView>(null, true);
        game.Settle();
        game.Manager.StartView<PartySelectView>(new PartySelectView.Param { stageId = stageId });
        Assert.True(game.StepUntil(() => game.Manager.viewCount == 2 && game.Manager.isIdle));
        game.Host.Step(40);

        // Once the start has begun (the bonus is taken out), a second tap and the back key change nothing.
        var start = game.CentreOf("StartBattleButton");
        game.Host.Tap(start);
        // The bonus leaving the save is the visible sign that the start has begun; input sent from
        // here on meets a running start.
        Assert.True(game.StepUntil(() => !UserData.instance.HasAdRewardBuff));
        game.Host.PressBack();
        game.Host.Tap(start);
        Assert.True(game.StepUntil(() => game.Host.IsActive(transition)));
        // The back key is pressed again during the transition, a later phase of the same start.
        game.PressBack();
        Assert.True(game.StepUntil(() => game.Manager.GetCurrentView()?.GetComponent<BattleView>() is not null && game.Manager.isIdle), string.Join("\n", game.logs));

        // The battle sits on party selection and stage selection; it got the bonus.
        Assert.Equal(3, game.Manager.viewCount);
        var battle = game.Manager.GetCurrentView()!.GetComponent<BattleView>()!;
        // The bonus has moved: the battle holds it and the save no longer does, so it cannot be
        // used for a second battle.
        Assert.True(battle.battleManager.HasAdBuff);
        Assert.Equal(stageId == 5, battle.battleManager.IsBossStage);
        Assert.False(UserData.instance.HasAdRewardBuff);
        var events = game.EventLines();
        // A start that ran twice would log these events twice, so the exact counts show that the
        // second tap was ignored.
        Assert.Single(events, l => l.Contains("level_start", StringComparison.Ordinal));
        Assert.Equal(2, events.Count(l => l.Contains("battle_character", StringComparison.Ordinal)));
        Assert.Single(events, l => l.Contains("battle_special_attack", StringComparison.Ordinal));
    }

    [Fact]
    public void BackReturnsToTheStageSelectionWithAHistoryAndOpensItOnAClearedOneWithout()
    {
        using var game = Start();
        OpenFor(game, 1);

        game.Tap("BackButton");
        game.Settle();
        Assert.NotNull(game.Manager.GetCurrentView()!.GetComponent<StageSelectView>());
        // With nothing beneath party selection, going back opens stage selection in its place. A
        // count of 2 would mean it had been stacked on top.
        Assert.Equal(1, game.Manager.viewCount);

        game.Manager.StartView<PartySelectView>(new PartySelectView.Param { stageId = 1 });
        game.Settle();
        Assert.Equal(2, game.Manager.viewCount);
        // This time stage selection lies below, so going back uncovers it and the count falls from
        // 2 to 1.
        game.PressBack();
        game.Settle();
        Assert.NotNull(game.Manager.GetCurrentView()!.GetComponent<StageSelectView>());
        Assert.Equal(1, game.Manager.viewCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTipsButtonShowsOnlyOnceTheBattleTipsWereRead(bool read)
    {
        using var game = read ? Start(UserData.TipsType.Battle) : Start();
        OpenFor(game, 1);

        Assert.Equal(read, game.Host.IsActive("TipsHolder"));
    }

    [Fact]
    public void BackFromARetiredBattleTheStartAndTheBackKeyWorkAgain()
    {
        using var game = Start(UserData.TipsType.Battle);
        OpenFor(game, 1);
        game.Host.Step(30);
        game.Tap("StartBattleButton");
        // Waits until the battle is actually running, not merely shown, before it is paused.
        Assert.True(game.StepUntil(() => BattleManager.instance?.IsPlayUpdate == true && game.Manager.isIdle, 30), string.Join("\n", game.logs));

        game.Tap("PauseButton");
        Assert.True(game.StepUntil(() => game.Host.IsActive("RetireButton")));
        game.Tap("RetireButton");
        Assert.True(game.StepUntil(() => game.Host.IsActive("BattlePopup") && game.Manager.isIdle));
        // The first button of the popup confirms the retreat, which leads back to party selection.
        game.Tap("Button1");
        Assert.True(game.StepUntil(() => game.Manager.GetCurrentView()?.GetComponent<PartySelectView>() is not null && game.Manager.isIdle, 30));
        game.Host.Step(30);

        game.Tap("StartBattleButton");
        // The start runs once per battle, so whatever blocks a repeated start has to be released
        // when the screen returns.
        Assert.True(game.StepUntil(() => game.Manager.GetCurrentView()?.GetComponent<BattleView>() is not null && game.Manager.isIdle, 30), "The start did nothing after a retired battle.");
    }
}
