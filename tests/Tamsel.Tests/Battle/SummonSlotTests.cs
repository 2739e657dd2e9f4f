/*
 * Checks when a summon slot can be used and what the player's display shows around it. The slot
 * tests pause the battle and call UpdateSlot by hand, so that cost and elapsed time come only from
 * the test; SummonSlot starts the recharge that those updates then run down. The remaining tests
 * let the host run and watch taps, the notice, the flashes and the special button over counted
 * frames or seconds. Table and user data are changed before the stage is opened.
 */
using System.Numerics;
using Tamsel.Battle;
using Tamsel.Data;
using Kind = Tamsel.Battle.BattleManager.BattleEventKind;

namespace Tamsel.Tests.Battle;

/// <summary>The summon slots' states, the notices of the player's display and a special attack that needs no charge.</summary>
public sealed class SummonSlotTests
{
    public enum SlotCase
    {
        CostShort,
        CostMet,
        Recharging,
        RechargeDone,
        FieldFull,
        FieldFreedAgain,
    }

    /// <summary>
    /// The overlay belongs to the recharge alone: a slot that is dark for lack of cost or room must
    /// not show it.
    /// </summary>
    [Theory]
    [InlineData(SlotCase.CostShort, false, false)]
    [InlineData(SlotCase.CostMet, true, false)]
    [InlineData(SlotCase.Recharging, false, true)]
    [InlineData(SlotCase.RechargeDone, true, false)]
    [InlineData(SlotCase.FieldFull, false, false)]
    [InlineData(SlotCase.FieldFreedAgain, true, false)]
    public Task ASlotIsLitOnlyWithTheCostNoRechargeAndRoomOnTheField(SlotCase slotCase, bool lit, bool overlay) => BattleScene.RunAsync(80, scene =>
    {
        var manager = scene.Open(1);

        // The battle holds still; the slot is stepped by hand with the cost each case needs.
        manager.PauseBattle();
        var slot = manager.GetPlayerController()!.Slots[0];
        var row = CharacterData.GetDataById(slot.CharaId)!;
        var dt = BattleManager.GetUpdateTime();
        // The duration is in hundredths of a second and a second has 60 steps, so 450 gives 4.5 *
        // 60 = 270 steps.
        var rechargeSteps = (int)MathF.Round(row.ResummonDuration / 100f * 60);
        switch (slotCase)
        {
            case SlotCase.CostShort:
                slot.UpdateSlot(dt, row.SummonCost - 0.01f);
                break;
            case SlotCase.CostMet:
                // The slot is first held 0.01 short, so the second update has to turn it from dark
                // to lit.
                slot.UpdateSlot(dt, row.SummonCost - 0.01f);
                slot.UpdateSlot(dt, row.SummonCost);
                break;
            case SlotCase.Recharging:
            case SlotCase.RechargeDone:
                slot.UpdateSlot(dt, row.SummonCost);
                slot.SummonSlot();
                // The counts stay clear of the exact end, where summed float times may land a step
                // early or late: for 270 steps, 268 must still be recharging and 271 must be done.
                var steps = slotCase == SlotCase.Recharging ? rechargeSteps - 2 : rechargeSteps + 1;
                for (var i = 0; i < steps; i++)
                {
                    // With the cost at its maximum, only the recharge can keep the slot dark.
                    slot.UpdateSlot(dt, BattleDefine.CostMax);
                }

                break;
            case SlotCase.FieldFull:
            case SlotCase.FieldFreedAgain:
                slot.UpdateSlot(dt, row.SummonCost);
                // The count is written directly instead of summoning; the slot notices it, and the
                // later decrease, only at its next UpdateSlot.
                manager.PlayerSummonCount = BattleDefine.FieldCharaMaxCount;
                slot.UpdateSlot(dt, row.SummonCost);
                // Proves that the slot really went dark, so that the freed case tests a return and
                // not a slot that stayed lit.
                Assert.False(slot.IsSummonPossible);
                if (slotCase == SlotCase.FieldFreedAgain)
                {
                    manager.PlayerSummonCount--;
                    slot.UpdateSlot(dt, row.SummonCost);
                }

                break;
        }

        Assert.Equal(lit, slot.IsSummonPossible);
        Assert.Equal(overlay, slot.IsCoolTimeShown);
        Assert.Equal(lit ? Engine.Rendering.Color.White : new Engine.Rendering.Color(0.5f, 0.5f, 0.5f, 1), slot._charaImage!.Color);
    });

    [Fact]
    public Task ARechargeOf450FallsFromFullToEmptyIn270Steps() => BattleScene.RunAsync(81, scene =>
    {
        var table = CharacterData.dataList!;
        BattleSetup.ChangeRow(table, table.First(r => r.Id == 1), nameof(CharacterData.ResummonDuration), 450);
        var manager = scene.Open(1);
        manager.PauseBattle();
        var slot = manager.GetPlayerController()!.Slots[0];
        // The changed row is that of character 1, so the measurement holds only if this slot
        // carries it.
        Assert.Equal(1, slot.CharaId);
        slot.SummonSlot();

        var fills = new List<float>();
        var steps = 0;
        // The limit of 1000 stops an overlay that never hides; the range check on the steps then
        // fails.
        while (slot.IsCoolTimeShown && steps < 1000)
        {
            slot.UpdateSlot(BattleManager.GetUpdateTime(), BattleDefine.CostMax);
            fills.Add(slot._coolTimeGuagel!.FillAmount);
            steps++;
        }

        // 450 / 100 * 60 is 270; one more step is allowed for rounding in the summed time.
        Assert.InRange(steps, 270, 271);
        // One step of 270 leaves about 1 - 1/270 = 0.996, so the fill must have begun to fall
        // without a visible jump.
        Assert.True(fills[0] < 1 && fills[0] > 0.99f, fills[0].ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Pairs each fill with the one after it; equal neighbours pass, a rise does not.
        Assert.True(fills.Take(fills.Count - 1).Zip(fills.Skip(1)).All(p => p.Second <= p.First));
        Assert.True(slot.IsSummonPossible);
    });

    /// <summary>
    /// With a duration of 0 a single update after the summon must end the recharge, bring the cost
    /// text back and leave the slot usable.
    /// </summary>
    [Fact]
    public Task ACharacterWithoutRechargeIsReadyAgainAndItsOverlayHidesAtOnce() => BattleScene.RunAsync(82, scene =>
    {
        var table = CharacterData.dataList!;
        BattleSetup.ChangeRow(table, table.First(r => r.Id == 1), nameof(CharacterData.ResummonDuration), 0);
        var manager = scene.Open(1);
        manager.PauseBattle();
        var slot = manager.GetPlayerController()!.Slots[0];
        slot.UpdateSlot(BattleManager.GetUpdateTime(), BattleDefine.CostMax);

        slot.SummonSlot();
        slot.UpdateSlot(BattleManager.GetUpdateTime(), BattleDefine.CostMax);

        Assert.False(slot.IsCoolTimeShown);
        Assert.True(slot.IsSummonPossible);
        Assert.True(slot._costText!.GameObject.ActiveSelf);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task TappingAnEmptySlotSummonsNothingLockedOrNot(bool locked) => BattleScene.RunAsync(83, scene =>
    {
        // A new player's party has two members; slot 6 is locked until the places are bought.
        if (!locked)
        {
            // Five places are set before the battle opens, so the third slot is empty but
            // unlocked; otherwise the sixth slot is both empty and locked.
            UserData.instance.point.SetCharacterSlot(5);
        }

        var manager = scene.Open(1);
        var player = manager.GetPlayerController()!;
        // Waits for a stock of cost, so that a wrongly charged tap would show as a drop.
        Assert.True(scene.Host.StepUntil(() => player.CostValueNow >= 150, 3000));
        var slot = player.Slots[locked ? 5 : 2];
        Assert.Equal(0, slot.CharaId);
        Assert.Equal(locked, slot._lockIcon!.ActiveSelf);
        var cost = player.CostValueNow;

        scene.Host.Tap(BattleSetup.CentreOf(slot.Transform));
        scene.Host.Step(3);

        Assert.Equal(0, manager.PlayerSummonCount);
        // The battle keeps running and the cost may grow meanwhile, so it is compared with "at
        // least" and not for equality.
        Assert.True(player.CostValueNow >= cost);
    });

    [Fact]
    public Task TheFullFieldNoticeShowsFor60FramesAndASecondRefusalDoesNotExtendIt() => BattleScene.RunAsync(84, scene =>
    {
        var manager = scene.Open(1);
        var notice = manager.GetPlayerController()!._summonNotice!;
        var shown = notice._noticeObject!;
        Assert.False(shown.ActiveSelf);

        notice.DispNotice();
        var frames = 0;
        while (notice.IsDispNotice && frames < 200)
        {
            scene.Host.Step();
            frames++;
            // The second call comes halfway. If it restarted the time, the notice would last 30 +
            // 60 = 90 frames instead of 60.
            if (frames == 30)
            {
                notice.DispNotice();
            }
        }

        Assert.Equal(60, frames);
        Assert.False(shown.ActiveSelf);
    });

    [Fact]
    public Task TheLevelUpFlashPopsAndHidesWhileTheSpecialFlashStaysAtItsWaitingSizeUntilFired() => BattleScene.RunAsync(85, scene =>
    {
        var manager = scene.Open(1);
        var player = manager.GetPlayerController()!;
        var level = player._levelUpFlash!;
        var special = player._specialFlash!;

        level.StartFlash();
        special.StartFlash();
        scene.Host.StepSeconds(0.3);
        // At 0.3 seconds the level flash is at its peak of 1.5. By 1.5 seconds it has shrunk to 0,
        // while the special flash rests at 1 until StopFlash, which needs up to 0.35 seconds to
        // shrink it away.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), level._flashTrans!.LocalScale);
        scene.Host.StepSeconds(1.2);

        Assert.Equal(new Vector3(0, 0, 1), level._flashTrans.LocalScale);
        Assert.Equal(new Vector3(1, 1, 1), special._flashTrans!.LocalScale);
        special.StopFlash();
        scene.Host.StepSeconds(0.35);
        Assert.Equal(new Vector3(0, 0, 1), special._flashTrans.LocalScale);
    });

    [Fact]
    public Task ASpecialAttackWithNoFirstChargeIsShownReadyFromTheStart() => BattleScene.RunAsync(86, scene =>
    {
        BattleSetup.UseSpecial(1);
        BattleSetup.NoFirstCharge(1);
        var manager = scene.Open(1);
        scene.Host.Step(2);
        var player = manager.GetPlayerController()!;

        Assert.Equal(0, player.SpecialCoolTime);
        // The ready event must fall within the first two steps, so the display does not wait for a
        // tap or a recharge.
        Assert.Contains(manager.Events, e => e.Kind == Kind.SpecialReady && e.Step <= 2);
        Assert.True(manager.FieldObject!.GetComponent<FieldController>()!.SpecialArea!.IsAreaDisp);
        Assert.Equal(1f, player._specialImage!.FillAmount);
        // After 1.5 seconds the flash has settled at its waiting size of 1, as in the flash test
        // above.
        scene.Host.StepSeconds(1.5);
        Assert.Equal(new Vector3(1, 1, 1), player._specialFlash!._flashTrans!.LocalScale);
    });
}
