/*
 * Plays edge cases of a battle through its real manager, player controller and screens: refused
 * summons, pausing, knock-back, the end of the game and leaving the battle. A test opens a battle,
 * brings it to the critical moment by stepping frames, acts, and checks the state a few frames
 * later. Summoning is spread over frames: the request counts at once, but the unit appears later,
 * and several tests act within that gap.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tamsel.Battle;
using Engine.UI;
using Tamsel.View;
using Side = Tamsel.Battle.BattleDefine.Side;

namespace Tamsel.Tests.Battle;

/// <summary>The faults the battle's first description carried, each played out on a real battle.</summary>
public sealed class BattleFaultTests
{
    [Fact]
    public Task ADamageFlashEndsOnEachSpritesOwnColourNotOnGrey() => BattleScene.RunAsync(3, scene =>
    {
        var manager = scene.Open(1);
        manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        scene.Host.Step(3);
        var unit = Assert.Single(manager.GetCharacterList((int)Side.Player, false));
        // The colours are noted sprite by sprite before the flash, since they may differ and each
        // must come back to its own.
        var before = unit.SpriteRenderers.Select(r => r.Color).ToArray();

        unit.SetDamageFlash();
        Assert.All(unit.SpriteRenderers, r => Assert.Equal(CharacterObject.CharaColorRed, r.Color));
        scene.Host.Step(CharacterObject.DamageFlashTime);

        Assert.False(unit.IsRedFlash);
        Assert.Equal(before, unit.SpriteRenderers.Select(r => r.Color));
        Assert.DoesNotContain(CharacterObject.CharaColorWhite, unit.SpriteRenderers.Select(r => r.Color));
    });

    [Fact]
    public Task ASummonRefusedAfterTheGameOverGivesBackItsCostAndItsPlace() => BattleScene.RunAsync(4, scene =>
    {
        var manager = scene.Open(1);
        var player = manager.GetPlayerController()!;
        Assert.True(scene.Host.StepUntil(() => player.Slots[0].IsSummonPossible, 600));
        // Taken before the request pays, so the check at the end can only hold if the price comes
        // back.
        var cost = player.CostValueNow;

        // The request lands in the frame in which the enemy fort falls.
        player.SummonCharacter(0);
        // The count rises with the request, before there is a unit. A refusal must therefore undo
        // the count as well as the cost.
        Assert.Equal(1, manager.PlayerSummonCount);
        manager.GetFortObject(Side.Enemy)!.HitPointNow = 0;
        scene.Host.Step(3);

        Assert.True(manager.IsGameOver);
        Assert.Equal(0, manager.PlayerSummonCount);
        Assert.Empty(manager.GetCharacterList((int)Side.Player, false));
        // At least, not exactly: the cost value may also have grown in the frames since it was
        // noted.
        Assert.True(player.CostValueNow >= cost, $"{player.CostValueNow} < {cost}");
    });

    [Fact]
    public Task ASummonRightAfterALevelUpChecksTheCostAsItIsNow() => BattleScene.RunAsync(5, scene =>
    {
        var manager = scene.Open(1);
        var player = manager.GetPlayerController()!;
        Assert.True(scene.Host.StepUntil(() => player.IsLevelUpLit, 3000));
        Assert.True(player.Slots[0].IsSummonPossible);

        // The slot still shows the cost of the last step; the level-up has just spent it.
        player.OnClickLevelup();
        player.SummonCharacter(0);

        Assert.Equal(2, player.PlayerLevel);
        Assert.Equal(0, manager.PlayerSummonCount);
        Assert.True(player.CostValueNow >= 0, player.CostValueNow.ToString(System.Globalization.CultureInfo.InvariantCulture));
    });

    [Fact]
    public Task SummonsInFlightTogetherEachTakeASlotOfTheirOwn() => BattleScene.RunAsync(6, scene =>
    {
        var manager = scene.Open(1);

        // Five at once over four lanes: at least two share a lane while their set-ups run.
        for (var i = 0; i < 5; i++)
        {
            manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        }

        scene.Host.Step(3);
        var units = manager.GetCharacterList((int)Side.Player, false);
        Assert.Equal(5, units.Count);
        // Five different values mean that no two units share a drawing order, even within one
        // lane.
        Assert.Equal(5, units.Select(u => u.OrderTop).Distinct().Count());
        // Takes the distance from the base order, reduces it to the place within a lane, and asks
        // for a whole multiple of the room one unit needs. A remainder would let the sprites of
        // neighbouring units mix.
        Assert.All(units, u => Assert.Equal(0, (u.OrderTop - BattleDefine.FieldOrderLine4) % BattleDefine.FieldLineOrderCnt % BattleDefine.FieldOrderPerChara));
    });

    [Fact]
    public Task WhilePausedTheBattlesControlsDoNothingAndThePanelTakesTheTaps() => BattleScene.RunAsync(7, scene =>
    {
        var manager = scene.Open(1);
        var player = manager.GetPlayerController()!;
        // Waits until both the summon and the special would work, so that their doing nothing
        // later is due to the pause.
        Assert.True(scene.Host.StepUntil(() => player.SpecialCoolTime == 0 && player.Slots[0].IsSummonPossible, 2000));
        manager.PauseBattle();
        scene.Host.Step(2);

        player.SummonCharacter(0);
        player.OnClickSpecial();
        var slot = ((RectTransform)player.Slots[0].Transform).GetWorldCorners();
        // The slot is tried twice, by a direct call and by a tap on its middle. The call tests the
        // controller's own check, the tap whether the panel covers the slot.
        scene.Host.Tap(new Vector2((slot[0].X + slot[2].X) / 2, (slot[0].Y + slot[2].Y) / 2));
        scene.Host.Step(3);

        Assert.Equal(BattleManager.ButtleState.BattlePause, manager.State);
        Assert.Equal(0, manager.PlayerSummonCount);
        // Using the special would have started its cool-down, so zero shows that it did not fire.
        Assert.Equal(0, player.SpecialCoolTime);
        Assert.True(scene.Host.IsActive("PausePanel"));
    });

    [Fact]
    public Task AKnockBackSlideRunsToItsEndThroughAPauseWhileTheUnitHolds() => BattleScene.RunAsync(10, scene =>
    {
        var manager = scene.Open(1);
        manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        scene.Host.Step(3);
        var unit = Assert.Single(manager.GetCharacterList((int)Side.Player, false));
        var start = unit.FieldPos.X;
        unit.KnockBack = 1;
        scene.Host.Step();
        Assert.Equal(CharacterObject.CharaState.knockback, unit.CharaAnimationState);
        // Noted to show that the battle itself stands still during the pause while the slide goes
        // on.
        var step = manager.StepCount;

        manager.PauseBattle();
        // Forty frames at sixty a second are about 0.67 s, more than the half second the slide
        // needs.
        scene.Host.Step(40);

        // Strength 1 slides 90 units back in half a second of real time, and the figure is drawn there.
        Assert.Equal(start - BattleDefine.FieldKnockBackBase, unit.FieldPos.X, 3);
        Assert.Equal(FieldObject.ConvertVirturlToLocalPosition(unit.FieldPos).X, unit.Transform.LocalPosition.X, 4);
        Assert.Equal(step, manager.StepCount);
        Assert.Equal(CharacterObject.CharaState.knockback, unit.CharaAnimationState);
    });

    [Fact]
    public Task BothFortsFallingInOneStepIsALoss() => BattleScene.RunAsync(8, scene =>
    {
        var manager = scene.Open(1);
        // Both forts are emptied before any frame runs, so the same step finds them fallen and has
        // to choose. The loss wins, and it is reported in a single event with value 0.
        manager.GetFortObject(Side.Player)!.HitPointNow = 0;
        manager.GetFortObject(Side.Enemy)!.HitPointNow = 0;
        scene.Host.Step(2);

        Assert.True(manager.IsGameOver);
        Assert.False(manager.IsWon);
        Assert.Single(manager.Events, e => e.Kind == BattleManager.BattleEventKind.GameOver && e.Value == 0);
    });

    [Fact]
    public Task TheBattleHoldsSixtyFramesASecondAndRetiringGivesBackTheFormerRate() => BattleScene.RunAsync(9, scene =>
    {
        // A rate other than the battle's 60, so that giving it back can be told from leaving it
        // alone.
        scene.Host.Runtime.Time.TargetFrameRate = 30;
        RegisterStandIn(scene);
        scene.Views.StartView<PartyStandIn>();
        Assert.True(scene.Host.StepUntil(() => scene.Views.isIdle && scene.Views.viewCount == 1, 300));

        var manager = scene.Open(1);
        Assert.Equal(60, scene.Host.Runtime.Time.TargetFrameRate);
        manager.PauseBattle();
        BattlePopup.Show(manager.PauseBattle, manager.QuitBattle);
        Assert.True(scene.Host.StepUntil(() => scene.Views.isIdle && scene.Views.popupCount == 1, 300));

        // The back key closes only the popup and brings the pause panel back.
        scene.Host.PressBack();
        Assert.True(scene.Host.StepUntil(() => scene.Views.isIdle && scene.Views.popupCount == 0, 300));
        Assert.True(scene.Host.IsActive("PausePanel"));
        Assert.Equal(BattleManager.ButtleState.BattlePause, manager.State);

        manager.QuitBattle();
        Assert.True(scene.Host.StepUntil(() => scene.Views.isIdle && scene.Views.viewCount == 1 && BattleManager.instance is null, 600));
        Assert.Equal(nameof(PartyStandIn), scene.Views.GetCurrentView()!.Name);
        Assert.Equal(30, scene.Host.Runtime.Time.TargetFrameRate);
    });

    [Fact]
    public Task ABattleLeftWithSummonsInFlightEndsThemWithoutAnErrorOrAStrayUnit() => BattleScene.RunAsync(13, scene =>
    {
        var errors = new List<string>();
        using var log = TestLog.Capture((level, line) =>
        {
            if (level >= LogLevel.Error)
            {
                errors.Add(line);
            }
        });
        RegisterStandIn(scene);
        var manager = scene.Open(1);
        var player = manager.GetPlayerController()!;
        Assert.True(scene.Host.StepUntil(() => player.Slots[0].IsSummonPossible, 600));
        player.SummonCharacter(0);
        manager.SummonCharacter((int)Side.Enemy, 1, 1, 2f);

        // The screen goes while both set-ups wait for their next frame.
        scene.Views.StartView<PartyStandIn>(null, true);
        Assert.True(scene.Host.StepUntil(() => scene.Views.isIdle && BattleManager.instance is null, 600));
        // Extra frames give a set-up that outlived the battle time to log an error or leave a unit
        // behind.
        scene.Host.Step(10);

        Assert.Empty(errors);
        // Inactive objects are searched too, so a half-built unit that was never shown would also
        // be found.
        Assert.DoesNotContain(scene.Host.Runtime.Roots, root => root.GetComponentsInChildren<CharacterObject>(true).Count > 0);
    });

    /// <summary>
    /// Registers a builder that makes the view in code, so it needs no stored asset. It has to run
    /// before the view is started.
    /// </summary>
    private static void RegisterStandIn(BattleScene scene) =>
        global::Engine.Assets.AssetCatalogue.Of(scene.Host.Runtime).RegisterView<PartyStandIn>(parent =>
        {
            var root = UIBuild.Fill(nameof(PartyStandIn), parent);
            root.GameObject.AddComponent<PartyStandIn>();
            return root.GameObject;
        });

    /// <summary>Stands for party selection, the screen the battle is opened from.</summary>
    private sealed class PartyStandIn : Component, IViewBase;
}
