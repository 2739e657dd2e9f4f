/*
 * Opens the result screen through BattleResultView.Show with made-up battle figures and checks
 * what it grants, saves, reports and displays. Open returns the view once it is on top and idle;
 * by then the rewards are drawn and granted, and the save has been tried. FinishReveal then steps
 * through the animation and closes the popups, which must happen before the buttons or the advert
 * can be used. Several tests read the save file back from disk, and SaveCheckingAnalytics reads it
 * at the moment an event is sent, to prove the order of the two.
 */
using System.Numerics;
using System.Text;
using Engine;
using Engine.Storage;
using Tamsel.Ad;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Monitoring;
using Tamsel.Tests.Screens;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel.Tests.Battle;

/// <summary>The result screen opened directly, as the battle opens it, driven by taps.</summary>
public sealed class BattleResultViewTests
{
    [Fact]
    public void AFirstWinGrantsSavesRecordsTheClearBeforeItsEventAndRevealsEveryRewardWithItsPopups()
    {
        using var scene = ScreenScene.Enter();
        var analytics = new SaveCheckingAnalytics(scene.Scope.SaveFolder);
        // Set before the screen opens, because the events are sent while the rewards are granted.
        scene.Scope.Context.analyticsService = analytics;

        var view = Open(scene, isWon: true, stageId: 1, clearSeconds: 187, myFort: 1f);
        var rewards = view._drewRewards.ToList();
        var stage = StageData.GetDataById(1)!;

        Assert.Equal(new ItemData { category = ItemData.Category.Coin, amount = stage.CoinEarned }, rewards[0]);
        Assert.Equal(stage.CoinEarned, rewards[0].amount);
        // The coins, plus two or three draws for an untouched fort.
        Assert.InRange(rewards.Count, 3, 4);
        // 187 seconds are 3 minutes and 7 seconds.
        Assert.Equal("03:07", view._clearTime.Text);
        Assert.Equal("100%", view._remainedFortHp.Text);

        var popups = FinishReveal(scene, view);
        var rares = rewards.Where(r => r.isRare).ToList();
        Assert.Equal(rares.Count, popups.Count);
        // No rare reward comes twice in one win, so each popup stands for a different one.
        Assert.Equal(rares.Count, rares.Distinct().Count());
        Assert.True(view._resultLabelVictory.ActiveSelf);
        Assert.False(view._resultLabelDefeat.ActiveSelf);
        for (var i = 0; i < view._rewardIcons.Count; i++)
        {
            // The rewards, then the advert cell; nothing after it until the advert is watched.
            Assert.Equal(i <= rewards.Count, view._rewardIcons[i].GameObject.ActiveSelf);
            Assert.Equal(i < rewards.Count && rewards[i].isRare, view._rewardIcons[i]._rareEffect.ActiveSelf);
        }

        Assert.True(view._viewAdvertisingMovieButton.GameObject.ActiveSelf);
        Assert.False(view._shield.GameObject.ActiveSelf);

        var saved = ReadSave(scene);
        Assert.Contains("\"cleared_stages\":[{\"stage_id\":1}]", saved);
        // Drawn coin slots count along with the stage's own coins: 150 and one slot of 60 make
        // 210. The comma in the text searched for below keeps 150 from matching 1500.
        var coins = rewards.Where(r => r.category == ItemData.Category.Coin).Sum(r => r.amount);
        Assert.Contains("\"coin\":" + coins + ",", saved);
        foreach (var rare in rares)
        {
            Assert.Contains("{\"character_id\":" + rare.id + ",\"level\":1}", saved);
        }

        // The gains come with the granting, the clear event only once the clear is on disk.
        var expected = rares.Select(r => "earn_virtual_currency " + CharacterData.GetDataById(r.id)!.jaName).Append("level_end " + stage.jaName + " first");
        Assert.Equal(string.Join(",", expected), string.Join(",", analytics.Events.Select(e => e.name)));
        // Checked on the last event only; the ones before it belong to the granting and may
        // precede the save.
        Assert.True(analytics.Events[^1].clearWasSaved);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.75f, 100)]
    [InlineData(0.5f, 150)]
    [InlineData(0f, 150)]
    public void ALossGrantsItsShareOfCoinsAloneWithoutAdvertPopupClearOrEvent(float enemyFort, int coins)
    {
        using var scene = ScreenScene.Enter();
        var analytics = new SaveCheckingAnalytics(scene.Scope.SaveFolder);
        scene.Scope.Context.analyticsService = analytics;
        var stage2Coins = StageData.GetDataById(2)!.CoinEarned;
        // Pins the figure that the expected shares are worked out from, so a changed stage row
        // fails here and not as a wrong share.
        Assert.Equal(200, stage2Coins);

        var view = Open(scene, isWon: false, stageId: 2, clearSeconds: 95, myFort: 0f, enemyFort: enemyFort);
        var popups = FinishReveal(scene, view);

        Assert.Empty(popups);
        var reward = Assert.Single(view._drewRewards);
        Assert.Equal(ItemData.Category.Coin, reward.category);
        Assert.Equal(coins, reward.amount);
        // A time of 95 seconds was passed in, yet a loss shows a dash for it, as it does for the
        // fort.
        Assert.Equal("-", view._clearTime.Text);
        Assert.Equal("-", view._remainedFortHp.Text);
        Assert.True(view._resultLabelDefeat.ActiveSelf);
        Assert.True(view._rewardIcons[0].GameObject.ActiveSelf);
        // The cell after the rewards would be the advert's; a loss has none.
        Assert.False(view._rewardIcons[1].GameObject.ActiveSelf);
        Assert.False(view._viewAdvertisingMovieButton.GameObject.ActiveSelf);
        Assert.Empty(UserData.instance.GetClearedStageList());
        Assert.Equal(coins, UserData.instance.coin);
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void AWinOfAClearedStageSendsTheNormalClearEventAndTheCoinsStopAtTheCap()
    {
        using var scene = ScreenScene.Enter();
        var analytics = new SaveCheckingAnalytics(scene.Scope.SaveFolder);
        scene.Scope.Context.analyticsService = analytics;
        UserData.instance.UpdateClearedStage(1);
        // Ten below the cap, so the 149 coins of this win must overshoot it and be cut off.
        UserData.instance.AddCoin((int)UserData.MAX_COIN - 10);

        var view = Open(scene, isWon: true, stageId: 1, clearSeconds: 6000, myFort: 0.999f);
        FinishReveal(scene, view);

        Assert.Equal((int)(0.999f * 150), view._drewRewards[0].amount);
        // 6000 seconds would be 100:00, which the display holds at 99:59.
        Assert.Equal("99:59", view._clearTime.Text);
        // Cut down like the coins: 99.9 percent reads 99, so 100% is left to an untouched fort.
        Assert.Equal("99%", view._remainedFortHp.Text);
        // The event's last word depends on the clear recorded before the screen opened, here
        // "normal" and not "first".
        Assert.Equal("level_end " + StageData.GetDataById(1)!.jaName + " normal", string.Join(",", analytics.Events.Select(e => e.name)));
        Assert.Equal(UserData.MAX_COIN, UserData.instance.coin);
        Assert.Contains("\"coin\":" + UserData.MAX_COIN + ",", ReadSave(scene));
    }

    [Fact]
    public void ATapOnTheShieldBringsEverythingUpAtOnceButThePopupsStillWaitForTheirClose()
    {
        using var scene = ScreenScene.Enter();
        var view = Open(scene, isWon: true, stageId: 1, clearSeconds: 60, myFort: 1f);
        // The shield covers the screen during the reveal and takes the tap that skips it.
        scene.Tap(view._shield);
        scene.Step(20);

        // A reveal left to itself takes well over a second to get this far.
        Assert.True(view._remainedFortHpContainer.ActiveSelf);
        Assert.True(view._stageNameContainer.ActiveSelf);
        Assert.Equal(Vector3.One, view._resultLabelVictory.Transform.LocalScale);
        for (var i = 0; i < view._drewRewards.Count; i++)
        {
            Assert.Equal(Vector3.One, view._rewardIcons[i].Transform.LocalScale);
        }

        // This needs at least one rare reward among the draws, since only those raise the popup.
        // The skip does not answer it, and the shield stays up until it is closed.
        Assert.NotNull(scene.TopPopupContent<FirstAcquisitionPopup>());
        Assert.True(view._shield.GameObject.ActiveSelf);
        var popups = FinishReveal(scene, view);
        Assert.Equal(view._drewRewards.Count(r => r.isRare), popups.Count);
    }

    [Theory]
    [InlineData("HomeButton", typeof(HomeView))]
    [InlineData("RetryButton", typeof(PartySelectView))]
    [InlineData("NextButton", typeof(StageSelectView))]
    public void EachButtonOpensItsScreenOnAClearedHistoryOnceTheRevealHasEnded(string button, Type screen)
    {
        using var scene = ScreenScene.Enter();
        // Gives the history an entry to lose; without it the count of one below would prove
        // nothing.
        scene.Manager.StartView<CollectionView>();
        scene.Settle();
        var view = Open(scene, isWon: true, stageId: 1, clearSeconds: 60, myFort: 0.4f);
        Assert.Equal(1, scene.Manager.viewCount);

        // Disabled during the reveal: a tap plays the disabled sound and goes nowhere.
        scene.Tap(view.GameObject.FindDeep(button)!.GetComponent<AnimationButton>()!);
        scene.Settle();
        Assert.Same(view, scene.Top<BattleResultView>());

        FinishReveal(scene, view);
        // Back must do nothing here: the result stays on top, and the buttons are the way out.
        scene.PressBack();
        scene.Settle();
        Assert.Same(view, scene.Top<BattleResultView>());

        scene.Tap(view.GameObject.FindDeep(button)!.GetComponent<AnimationButton>()!);
        scene.Settle();
        Assert.Contains(scene.Manager.GetCurrentView()!.Components, c => c.GetType() == screen);
        Assert.Equal(1, scene.Manager.viewCount);
    }

    [Fact]
    public void TheFirstWinOfTheLastStageMakesTheAllClearIdOnceAndOpensTheAllClearScreenOverTheResult()
    {
        using var scene = ScreenScene.Enter();
        var view = Open(scene, isWon: true, stageId: StageData.GetLastStageId(), clearSeconds: 200, myFort: 0.5f);
        // Decided while the screen opens, along with the id and its save; the all-clear screen
        // itself waits for the reveal to end.
        Assert.True(view._needsAllClearView);
        var id = UserData.instance.allClearId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Contains("\"all_clear_id\":\"" + id + "\"", ReadSave(scene));

        // The flag lets the wait end on the all-clear screen, which comes up over the result.
        FinishReveal(scene, view, expectAllClear: true);
        scene.StepUntil(() => scene.Manager.GetCurrentView()?.GetComponent<AllClearView>() is not null && scene.Manager.isIdle);
        Assert.Equal(2, scene.Manager.viewCount);
        scene.StepSeconds(3);
        scene.PressBack();
        scene.Settle();
        Assert.Same(view, scene.Top<BattleResultView>());
        scene.StepSeconds(1.5);
        Assert.Equal("BGM/tamsel_bgm_menue", scene.Sound.foregroundBgmName);

        // A later win keeps the id and shows no all-clear screen.
        var again = Open(scene, isWon: true, stageId: StageData.GetLastStageId(), clearSeconds: 200, myFort: 0.5f);
        // Both wins are of the same stage with the same figures, so only the state left by the
        // first can tell them apart.
        Assert.False(again._needsAllClearView);
        Assert.Equal(id, UserData.instance.allClearId);
    }

    [Fact]
    public void AFailedAdvertShowsTheErrorGrantsNothingAndCanBeTriedAgainUntilItsRewardComesOnce()
    {
        using var scene = ScreenScene.Enter();
        var network = LocalAdNetwork.Install(scene.Engine.Runtime, "jp", loadDelaySeconds: 0.1, advertSeconds: 1);
        var ads = new GameObject(nameof(AdManager)).AddComponent<AdManager>();
        var init = ads.Init();
        // The advert manager must be ready before the offer is tapped; its start is driven by
        // stepping frames.
        scene.StepUntil(() => init.IsCompleted);

        var view = Open(scene, isWon: true, stageId: 1, clearSeconds: 60, myFort: 0.4f);
        FinishReveal(scene, view);
        var battleRewards = view._drewRewards.Count;
        var coins = UserData.instance.coin;
        // The advert's cell comes right after the rewards, so the reward count is its index. It is
        // kept because the same cell changes its role later.
        var advertCell = view._rewardIcons[battleRewards];

        network.FailAllLoads = true;
        // The cell takes a tap as well as the button; the first try goes through the one and the
        // second through the other.
        scene.Tap(advertCell);
        scene.StepUntil(() => scene.TopPopupContent<MessagePopup>() is not null && scene.Manager.isIdle, 900);
        Assert.Equal(battleRewards, view._drewRewards.Count);
        Assert.Equal(coins, UserData.instance.coin);
        scene.Tap(scene.Manager.GetCurrentPopup()!.FindDeep("Button1")!.GetComponent<AnimationButton>()!);
        scene.Settle();
        // With the error closed, the screen is free again and the offer still stands.
        Assert.False(view._shield.GameObject.ActiveSelf);
        Assert.True(view._viewAdvertisingMovieButton.GameObject.ActiveSelf);

        network.FailAllLoads = false;
        scene.Tap(view._viewAdvertisingMovieButton);
        // The advert is closed only after its reward is granted, so this is the path of a player
        // who watched it through.
        scene.StepUntil(() => network.Showing is { RewardGranted: true }, 900);
        network.Close();
        FinishReveal(scene, view);

        var extras = view._drewRewards.Skip(battleRewards).ToList();
        Assert.InRange(extras.Count, 2, 5);
        Assert.False(view._viewAdvertisingMovieButton.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(advertCell.GameObject.ActiveSelf);
        // Extras start in the advert's own cell: after three battle rewards, two extras fill cells
        // 3 and 4, and five cells are active.
        Assert.Equal(extras.Count + battleRewards, view._rewardIcons.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(coins + extras.Where(e => e.category == ItemData.Category.Coin).Sum(e => e.amount), UserData.instance.coin);
        // Holds over both rounds together: an extra draw may not repeat a rare reward from the
        // battle.
        Assert.Equal(view._drewRewards.Where(r => r.isRare).Distinct().Count(), view._drewRewards.Count(r => r.isRare));

        // The offer is spent: the advert cell is a reward now and takes no tap.
        scene.Tap(advertCell);
        scene.Settle();
        Assert.Equal(battleRewards + extras.Count, view._drewRewards.Count);
    }

    [Fact]
    public void FiveExtraDrawsAfterFourRewardsFillTheCellsAfterTheBattlesAndScrollTheStripToItsEnd()
    {
        using var scene = ScreenScene.Enter();
        var network = LocalAdNetwork.Install(scene.Engine.Runtime, "jp", loadDelaySeconds: 0.1, advertSeconds: 1);
        var ads = new GameObject(nameof(AdManager)).AddComponent<AdManager>();
        var init = ads.Init();
        scene.StepUntil(() => init.IsCompleted);

        // The even roll of a seed that gives four rewards, then a stream whose first roll buys five draws.
        BattleResultView view;
        var seed = 0;
        do
        {
            // Set before the screen opens, because the battle's rewards are drawn then. Earlier
            // rounds grant their characters for good, but stage 1 also has a coin slot that cannot
            // be used up, so later rounds still get full counts.
            scene.Engine.Runtime.SetSeed(++seed);
            view = Open(scene, isWon: true, stageId: 1, clearSeconds: 60, myFort: 1f);
            FinishReveal(scene, view);
        }
        while (view._drewRewards.Count != 4);

        // Rolls 95 to 99 are the five in a hundred that buy five draws. The seed is found with a
        // throwaway source, and the view gets a new one so that its first roll is the one tested
        // here.
        var extraSeed = Enumerable.Range(1, 1000).First(s => new RandomSource(s).Next(100) >= 95);
        view._random = new RandomSource(extraSeed);
        scene.Tap(view._viewAdvertisingMovieButton);
        scene.StepUntil(() => network.Showing is { RewardGranted: true }, 900);
        network.Close();
        FinishReveal(scene, view);

        // Four from the battle and five from the advert.
        Assert.Equal(9, view._drewRewards.Count);
        Assert.All(view._rewardIcons, cell => Assert.True(cell.GameObject.ActiveSelf));
        Assert.All(view._rewardIcons, cell => Assert.Equal(Vector3.One, cell.Transform.LocalScale));
        Assert.True(view._rewardScrollRect.HorizontalScrollbar!.GameObject.ActiveSelf);
        // 1 is the right-hand end; the small tolerance allows for a scroll that stops just short.
        Assert.Equal(1f, view._rewardScrollRect.HorizontalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void ASaveThatFailsIsReportedAndTheRetrySavesOnceTheFolderTakesFilesAgain()
    {
        using var scene = ScreenScene.Enter();
        var savePath = Path.Combine(scene.Scope.SaveFolder, "UserData_0000");
        // A folder under the save file's name makes the write fail, with no need for a fake file
        // system.
        Directory.CreateDirectory(savePath);

        var view = Open(scene, isWon: true, stageId: 1, clearSeconds: 60, myFort: 0.4f);
        Assert.True(view._hasUnsavedRewards);
        FinishReveal(scene, view, expectSaveError: true);
        Assert.NotNull(scene.TopPopupContent<MessagePopup>());
        // The shield stays until the save succeeds, so the player cannot leave with the rewards
        // unsaved.
        Assert.True(view._shield.GameObject.ActiveSelf);

        // This plain delete takes only an empty folder, so it would throw if the failed save had
        // left something inside.
        Directory.Delete(savePath);
        scene.Tap(scene.Manager.GetCurrentPopup()!.FindDeep("Button2")!.GetComponent<AnimationButton>()!);
        scene.StepUntil(() => !view._shield.GameObject.ActiveSelf && scene.Manager.isIdle, 900);
        Assert.False(view._hasUnsavedRewards);
        Assert.Contains("\"cleared_stages\":[{\"stage_id\":1}]", ReadSave(scene));
    }

    private static BattleResultView Open(ScreenScene scene, bool isWon, int stageId, int clearSeconds, float myFort, float enemyFort = 0f)
    {
        BattleResultView.Show(isWon, stageId, clearSeconds, myFort, enemyFort, new Vector2(640, 640));
        // Lets the new screen start to open. Without this step, a result of the same stage already
        // on top could meet the condition below at once, and the old view would be returned.
        scene.Step();
        scene.StepUntil(() => scene.Manager.GetCurrentView()?.GetComponent<BattleResultView>() is { } shown && shown._param?.stageId == stageId && scene.Manager.isIdle);
        return scene.Top<BattleResultView>();
    }

    // Steps the reveal to its end, closing each first-acquisition popup; answers their messages.
    private static List<string> FinishReveal(ScreenScene scene, BattleResultView view, bool expectAllClear = false, bool expectSaveError = false)
    {
        var messages = new List<string>();
        for (var guard = 0; guard < 12; guard++)
        {
            scene.StepUntil(
                () => (!view._shield.GameObject.ActiveSelf || scene.TopPopupContent<FirstAcquisitionPopup>() is not null
                    || (expectSaveError && scene.TopPopupContent<MessagePopup>() is not null)
                    || (expectAllClear && scene.Manager.GetCurrentView()?.GetComponent<AllClearView>() is not null)) && scene.Manager.isIdle,
                1800);
            // Without such a popup the wait ended in one of the final states. An error message or
            // the all-clear screen is left open for the caller to deal with.
            if (scene.TopPopupContent<FirstAcquisitionPopup>() is not { } popup)
            {
                return messages;
            }

            messages.Add(popup._message.Text);
            scene.Tap(scene.Manager.GetCurrentPopup()!.FindDeep("Button1")!.GetComponent<AnimationButton>()!);
            // Lets the popup go before the next round, so that its message is not collected twice.
            scene.Settle();
        }

        // Reached only after twelve popups in a row, which keeps a popup that returns forever from
        // hanging the run.
        throw new Xunit.Sdk.XunitException("The reveal did not end.");
    }

    private static string ReadSave(ScreenScene scene) => Unmask(File.ReadAllBytes(Path.Combine(scene.Scope.SaveFolder, "UserData_0000")));

    private static string Unmask(byte[] bytes) => Encoding.UTF8.GetString(CryptUtil.FastCrypt(bytes, Encoding.UTF8.GetBytes(SecretConfig.USER_DATA_ENCRYPT_KEY)));

    /// <summary>Records each event's name and whether the save file already held the cleared stage 1 when it was sent.</summary>
    private sealed class SaveCheckingAnalytics(string saveFolder) : IAnalyticsService
    {
        /// <summary>
        /// Kept in the order of sending, which the tests compare as well as the names.
        /// </summary>
        public List<(string name, bool clearWasSaved)> Events { get; } = new();

        public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
        {
            var path = Path.Combine(saveFolder, "UserData_0000");
            // Read at the moment of the event, since a look after the test would find the clear in
            // either order. A missing file counts as not saved, and the closing bracket means that
            // stage 1 must be the only cleared stage.
            var saved = File.Exists(path) && Unmask(File.ReadAllBytes(path)).Contains("\"cleared_stages\":[{\"stage_id\":1}]", StringComparison.Ordinal);
            // Only parameters with a text are kept, in their order, after the event's name: a
            // clear becomes "level_end", the stage's name and "first", joined by spaces.
            var texts = parameters.Where(p => p.text is not null).Select(p => p.text);
            Events.Add((string.Join(" ", texts.Prepend(eventName)), saved));
        }
    }
}
