using System.Numerics;
using System.Text;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Utility;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>From the title of a fresh data folder through home, stage selection and party selection to the battle's request.</summary>
[Collection(ProcessLogCollection.Name)]
public sealed class RoadToBattleTests
{
    [Fact]
    public void TitleHomeStageSelectionDetailPartySelectionAdvertAndStartWithTheBackKeyAtEveryStep()
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.en);
        var manager = game.Manager;

        // Title: the terms, then home on a cleared history with its first-visit tips.
        game.Host.Tap(new Vector2(640, 200));
        Assert.True(game.StepUntil(() => game.Host.IsActive("AgreementPopup") && manager.isIdle));
        game.Host.Step(10);
        game.Tap("Button3");
        Assert.True(game.StepUntil(() => game.Host.IsActive("HomeView") && game.Host.IsActive("TipsPopup") && manager.isIdle), string.Join("\n", game.logs));
        Assert.Equal(1, manager.viewCount);
        game.Host.Step(10);
        game.PressBack();
        game.Settle();
        Assert.Equal(0, manager.popupCount);
        game.PressBack();
        game.Settle();
        Assert.True(game.Host.IsActive("HomeView"));

        // The first area is cleared, so the second opens with its unlock animation.
        for (var id = 1; id <= 5; id++)
        {
            UserData.instance.UpdateClearedStage(id);
        }

        game.Tap("BattleButton");
        Assert.True(game.StepUntil(() => game.Host.IsActive("StageSelectView") && game.Host.IsActive("TipsPopup") && manager.isIdle));
        Assert.Equal(2, manager.viewCount);
        Assert.Equal(6, UserData.instance.lastSelectedStageId);
        game.Host.Step(10);
        game.PressBack();
        game.Settle();
        Assert.False(AreaData.IsNeedUnlockAnimation(2));

        // Back to home, and on again: no tips and no animation the second time.
        game.PressBack();
        game.Settle();
        Assert.True(game.Host.IsActive("HomeView"));
        Assert.Equal(1, manager.viewCount);
        game.Host.Step(30);
        game.Tap("BattleButton");
        Assert.True(game.StepUntil(() => game.Host.IsActive("StageSelectView") && manager.isIdle));
        Assert.Equal(0, manager.popupCount);
        game.Host.Step(10);
        var stageSelect = manager.GetCurrentView()!.GetComponent<StageSelectView>()!;
        Assert.Equal(6, stageSelect._selectedStage!.Id);

        // Area change to the first area, stage 3, its detail popup, closed by the back key.
        game.Tap("AreaCell0");
        game.Host.StepSeconds(0.5);
        game.Tap("StageCell2");
        Assert.Equal(3, stageSelect._selectedStage!.Id);
        game.LongPress(game.Host.Find("StageCell2")!);
        Assert.True(game.StepUntil(() => game.Host.IsActive("StageDetailPopup") && manager.isIdle));
        Assert.Contains("Bamboo Village 3", game.Texts());
        game.Host.Step(10);
        game.PressBack();
        game.Settle();
        Assert.Equal(0, manager.popupCount);

        // OK records the stage and opens party selection; the back key returns, OK again.
        game.Host.Step(30);
        game.Tap("OkButton");
        Assert.True(game.StepUntil(() => game.Host.IsActive("PartySelectView") && manager.isIdle));
        Assert.Equal(3, manager.viewCount);
        Assert.Equal(3, UserData.instance.lastSelectedStageId);
        game.Host.Step(10);
        game.PressBack();
        game.Settle();
        Assert.True(game.Host.IsActive("StageSelectView"));
        Assert.Equal(2, manager.viewCount);
        game.Host.Step(30);
        game.Tap("OkButton");
        Assert.True(game.StepUntil(() => game.Host.IsActive("PartySelectView") && manager.isIdle));
        game.Host.Step(10);

        // The advert bonus.
        game.Tap("ShowAdButton");
        Assert.True(game.StepUntil(() => game.Ads.Showing is not null));
        game.Host.StepSeconds(1.2);
        game.Ads.Close();
        Assert.True(game.StepUntil(() => game.Host.IsActive("BuffBalloon") && manager.isIdle));
        Assert.True(UserData.instance.HasAdRewardBuff);
        game.Host.Step(30);

        // Start: the bonus is taken out of the save and saved, the battle is asked for, the start
        // events are logged, and the back key no longer leaves.
        game.Tap("StartBattleButton");
        Assert.True(game.StepUntil(() => !UserData.instance.HasAdRewardBuff));
        game.PressBack();
        Assert.False(UserData.instance.HasAdRewardBuff);
        Assert.True(game.StepUntil(() => SavedText(game).Contains("\"last_selected_stage_id\":3", StringComparison.Ordinal) && !SavedText(game).Contains("\"has_ad_reward_buff\":true", StringComparison.Ordinal)));
        var events = game.EventLines();
        Assert.Single(events, l => l.Contains("level_start", StringComparison.Ordinal) && l.Contains(StageData.GetDataById(3)!.jaName, StringComparison.Ordinal));
        Assert.Equal(2, events.Count(l => l.Contains("battle_character", StringComparison.Ordinal)));
        Assert.Single(events, l => l.Contains("battle_special_attack", StringComparison.Ordinal));
        Assert.True(game.StepUntil(() => manager.GetCurrentView()?.GetComponent<BattleView>() is not null && manager.isIdle), string.Join("\n", game.logs));
        Assert.True(manager.GetCurrentView()!.GetComponent<BattleView>()!.battleManager.HasAdBuff);
        Assert.Equal(4, manager.viewCount);
    }

    private static string SavedText(RoadGame game)
    {
        var load = LocalDataUtil.LoadAsBytes("UserData_" + UserData.userId, SecretConfig.USER_DATA_ENCRYPT_KEY);
        game.StepUntil(() => load.IsCompleted);
        return Encoding.UTF8.GetString(load.Result);
    }
}
