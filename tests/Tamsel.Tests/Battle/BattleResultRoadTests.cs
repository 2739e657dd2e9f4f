/*
 * Plays a real battle to a win and follows the result screen to the screen behind each button, or
 * to the all-clear screen after the last stage. WinBattle opens the battle, destroys the enemy
 * fort and returns the result view once it is on top; CloseRevealPopups then works through the
 * reveal, and Tap presses buttons by name at their place on the screen. That order matters,
 * because the result's shield stays up until the reveal has ended. Everything moves only as the
 * tests step the scene's host.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Battle;

/// <summary>From a battle's game over through the result screen to the screen each button leads to.</summary>
public sealed class BattleResultRoadTests
{
    [Theory]
    [InlineData("HomeButton", typeof(HomeView))]
    [InlineData("RetryButton", typeof(PartySelectView))]
    [InlineData("NextButton", typeof(StageSelectView))]
    public async Task AWonBattleOpensTheResultOnACleanHistoryAndEachButtonLeadsOn(string button, Type screen)
    {
        // Put back in the finally block, which runs before the scope is disposed, so neither the
        // disposal nor later work on this thread runs under a context left by the scene.
        var outside = SynchronizationContext.Current;
        using var scope = await GameScope.EnterAsync();
        try
        {
            var scene = new BattleScene(20261229);
            var homeSettings = UserHomeSettingData.Load();
            // The load is brought to its end by stepping frames, before the battle opens, so it is
            // not still pending when a button leads on.
            Assert.True(scene.Host.StepUntil(() => homeSettings.IsCompleted));
            var result = WinBattle(scene, stageId: 1);
            // One view and no battle manager: the result has replaced the battle instead of lying
            // over it.
            Assert.Equal(1, scene.Views.viewCount);
            Assert.Null(BattleManager.instance);
            Assert.True(result._param.isWon);
            Assert.Equal(1f, result._param.remainedMyFortHp);
            Assert.Contains(UserData.instance.GetClearedStageList(), s => s.stageId == 1);

            CloseRevealPopups(scene, result);
            Tap(scene, button);
            // Matches the exact component type on the top view and also waits for idle, so a
            // screen still in transition does not count as arrived.
            var arrived = scene.Host.StepUntil(() => scene.Views.GetCurrentView() is { } top && top.Components.Any(c => c.GetType() == screen) && scene.Views.isIdle, 900);
            Assert.True(arrived, $"top {scene.Views.GetCurrentView()?.Name} shield {result._shield.GameObject.ActiveSelf} popup {scene.Views.GetCurrentPopup()?.Name} idle {scene.Views.isIdle}");
            Assert.Equal(1, scene.Views.viewCount);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    [Fact]
    public async Task TheFirstWinOfTheLastStageEndsOnTheAllClearScreenOverTheResult()
    {
        var outside = SynchronizationContext.Current;
        using var scope = await GameScope.EnterAsync();
        try
        {
            var scene = new BattleScene(7);
            var result = WinBattle(scene, StageData.GetLastStageId());
            // The id, 32 lowercase hex digits, exists as soon as the result is on top, before the
            // reveal is closed.
            Assert.Matches("^[0-9a-f]{32}$", UserData.instance.allClearId);

            CloseRevealPopups(scene, result);
            Assert.True(scene.Host.StepUntil(() => scene.Views.GetCurrentView()?.GetComponent<AllClearView>() is not null && scene.Views.isIdle, 900));
            // The result stays beneath the all-clear screen, hence two views where a button would
            // leave one.
            Assert.Equal(2, scene.Views.viewCount);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    // Runs the battle until it fights, then brings the enemy fort down in one blow.
    private static BattleResultView WinBattle(BattleScene scene, int stageId)
    {
        var manager = scene.Open(stageId);
        scene.Host.Step(30);
        var enemyFort = manager.GetFortObject(BattleDefine.Side.Enemy)!;
        // Damage equal to the fort's present hit points takes it to exactly zero, whatever the
        // stage gives it. The player's fort is left alone, which is why the result can report it
        // as full.
        enemyFort.SetDamage(enemyFort.HitPointNow, 0);
        Assert.True(scene.Host.StepUntil(() => scene.Views.GetCurrentView()?.GetComponent<BattleResultView>() is not null && scene.Views.isIdle, 1800));
        return scene.Views.GetCurrentView()!.GetComponent<BattleResultView>()!;
    }

    /// <summary>
    /// Each round waits for one of three states: the shield is gone, a first-acquisition popup is
    /// open, or the all-clear screen is on top. Only the popup needs an answer; the other two end
    /// the reveal. At most eight popups are closed.
    /// </summary>
    private static void CloseRevealPopups(BattleScene scene, BattleResultView result)
    {
        for (var guard = 0; guard < 8; guard++)
        {
            Assert.True(scene.Host.StepUntil(() => (!result._shield.GameObject.ActiveSelf || scene.Host.IsActive(nameof(FirstAcquisitionPopup)) || scene.Views.GetCurrentView()?.GetComponent<AllClearView>() is not null) && scene.Views.isIdle, 1800));
            if (!scene.Host.IsActive(nameof(FirstAcquisitionPopup)))
            {
                return;
            }

            Tap(scene, "Button1");
            // The popup must be gone before the next round, or its condition would find the same
            // one again.
            scene.Host.StepUntil(() => scene.Views.isIdle);

            // The button lock of the tap above lets go a few frames later.
            scene.Host.Step(10);
        }
    }

    private static void Tap(BattleScene scene, string name)
    {
        var target = scene.Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active {name}.");
        // Corners 0 and 2 lie opposite each other, so their midpoint is the centre: (100, 200) and
        // (300, 260) give a tap at (200, 230). The tap goes through the screen, so anything lying
        // over the button can catch it.
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        scene.Host.Tap(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
        scene.Host.Step(3);
    }
}
