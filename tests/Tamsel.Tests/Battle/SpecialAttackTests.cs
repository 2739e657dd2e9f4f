/*
 * Plays special attacks on a real battle and measures what each does to units, fort and camera.
 * Every test prepares the tables through BattleSetup before it opens a stage, since the battle
 * starts from those settings, then places units with SummonCharacter. The attack tests fire by a
 * tap or by StartSpecail and step the host until the state is BattleLoop again, and only then
 * compare hit points, conditions and camera with values noted before firing. The knock-back test
 * fires nothing and asks SpecialController directly.
 */
using Tamsel.Battle;
using SpecialAttackData = Tamsel.Data.SpecialAttackData;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;
using Side = Tamsel.Battle.BattleDefine.Side;

namespace Tamsel.Tests.Battle;

/// <summary>The seven special attacks played on a real battle: their frames, their targets, their effect and their shake.</summary>
public sealed class SpecialAttackTests
{
    // Three sturdy enemies at known places: a front line at 100, one 150 behind and one 320 behind.
    private static readonly float[] s_enemyX = { 100, 250, 420 };

    /// <summary>
    /// The frames count only the time the effect object is active; the cut-in is counted apart. A
    /// shake of None means the camera must stay still throughout, and the empty target list of kind
    /// 5 goes with its power-up of the own side.
    /// </summary>
    public static TheoryData<int, int, ShakePattern, int[]> Kinds => new()
    {
        // kind, frames after the cut-in, shake, enemies hit (by index into the three)
        { 1, 114, ShakePattern.SpUbaro, new[] { 0, 1 } },
        { 2, 90, ShakePattern.None, new[] { 0, 1, 2 } },
        { 3, 180, ShakePattern.None, new[] { 0, 1, 2 } },
        { 4, 140, ShakePattern.SpQuilse, new[] { 0, 1, 2 } },
        { 5, 186, ShakePattern.None, Array.Empty<int>() },
        { 6, 150, ShakePattern.SpTisk, new[] { 0, 1, 2 } },
        { 7, 120, ShakePattern.SpHovlan, new[] { 0, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public Task EachKindPlaysItsCutinAndEffectForItsFramesAndHitsItsTargets(int kind, int frames, ShakePattern shake, int[] hit) => BattleScene.RunAsync(40 + kind, scene =>
    {
        // Level 3 is two increases above the base, which is why the expected value below adds
        // IncreasedEffectValue twice.
        BattleSetup.UseSpecial(kind, level: 3);
        BattleSetup.NoFirstCharge(kind);
        var manager = scene.Open(1);
        var enemies = Summon(scene, Side.Enemy, 3);
        var own = Summon(scene, Side.Player, 2);
        for (var i = 0; i < enemies.Count; i++)
        {
            // The places are set after the summoning steps, so walking cannot blur them: kind 1
            // must reach 100 and 250 but not 420.
            enemies[i].FieldPos.X = s_enemyX[i];
        }

        var enemyHp = enemies.Select(u => u.HitPointNow).ToArray();
        var fortHp = manager.GetFortObject(Side.Enemy)!.HitPointNow;
        var special = manager._specialController;
        var row = SpecialAttackData.GetDataByType(kind)!;
        var value = row.BaseEffectValue + row.IncreasedEffectValue * 2;
        var camera = manager.GetFieldCamera()!;

        // Fired by a tap on the special button, as a player does: the charge of 0 is ready at once.
        scene.Host.Step();
        Assert.Equal(0, manager.GetPlayerController()!.SpecialCoolTime);
        scene.Host.Tap(BattleSetup.CentreOf(manager.GetPlayerController()!._specialButton!.Transform));
        Assert.Equal(BattleManager.ButtleState.BattleSpecial, manager.State);
        var cutin = 0;
        var effect = 0;
        var frozen = 0;
        var firstShake = -1;
        var effectStart = -1;
        // The tap has already brought the battle into BattleSpecial, so frame 0 is counted before
        // any step; stepping first would lose one frame of the cut-in. The limit of 600 ends a
        // battle that hangs, and the state check after the loop then fails.
        for (var frame = 0; manager.State == BattleManager.ButtleState.BattleSpecial && frame < 600; frame++)
        {
            if (frame > 0)
            {
                scene.Host.Step();
            }

            cutin += special.Cutin!.ActiveSelf ? 1 : 0;
            if (special.Effect!.ActiveSelf)
            {
                effectStart = effectStart < 0 ? frame : effectStart;
                effect++;
            }

            // Without a time scope the comparison with 0 is false, so such a frame counts as not
            // frozen.
            frozen += manager.FieldObject!.GetComponent<FieldController>()!.LaneTimeScope?.Speed == 0 ? 1 : 0;
            if (firstShake < 0 && camera.CurrentShake != ShakePattern.None)
            {
                // Only the first shaking frame is compared and kept; firstShake stays -1 when the
                // camera never shakes.
                Assert.Equal(shake, camera.CurrentShake);
                firstShake = frame;
            }
        }

        Assert.Equal(BattleManager.ButtleState.BattleLoop, manager.State);
        Assert.All(special.Cutin!.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(true).Concat(special.Effect!.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(true)), r => Assert.InRange(r.SortingOrder, BattleDefine.FieldOrderSpCutin, BattleDefine.FieldOrderSpCutin + 10));
        Assert.Equal(SpecialController.CutinFrames, cutin);
        Assert.Equal(frames, effect);
        // The lanes must stand still for at least the cut-in and effect together; extra frozen
        // frames are allowed.
        Assert.True(frozen >= cutin + effect, $"frozen {frozen}");
        // The delay is in milliseconds: 500 would give 500 * 60 / 1000 = 30 frames, so a start 29
        // to 32 frames after the effect passes.
        var (_, delay) = SpecialController.ShakeOf(kind);
        if (shake == ShakePattern.None)
        {
            Assert.Equal(-1, firstShake);
        }
        else
        {
            // The shake starts its delay after the effect appears (a frame is 1/60 s).
            Assert.InRange(firstShake - effectStart, delay * 60 / 1000 - 1, delay * 60 / 1000 + 2);
        }

        for (var i = 0; i < enemies.Count; i++)
        {
            // The index in the hit list is the index into s_enemyX, and a hit greater than the
            // remaining hit points ends at 0.
            var expected = hit.Contains(i) ? Math.Max(0, enemyHp[i] - value) : enemyHp[i];
            Assert.Equal(expected, enemies[i].HitPointNow);
        }

        Assert.Equal(fortHp, manager.GetFortObject(Side.Enemy)!.HitPointNow);
        // Kinds 3, 4 and 6 hit all three enemies, so their condition is expected on each one; the
        // other kinds skip that check.
        var condition = kind switch { 3 => ExtraType.Poison, 4 => ExtraType.Weaken, 6 => ExtraType.Paralysis, _ => ExtraType.None };
        if (condition != ExtraType.None)
        {
            Assert.All(enemies, u => Assert.True(u.Condition.CheckCondition(condition), $"{condition} on {u.CharaId}"));
        }

        // This also proves the reverse: a kind other than 5 must leave the own units without a
        // power-up.
        Assert.All(own, u => Assert.Equal(kind == 5, u.Condition.IsPowerUp));
        if (kind == 5)
        {
            Assert.All(own, u => Assert.Equal(value * BattleDefine.ValueRate100, u.Condition.GetConditionValue(ExtraType.PowerUp), 5));
        }
    });

    /// <summary>
    /// No unit is summoned, so the target list is empty and the fort serves only as the camera's
    /// aim: the enemy's for kind 1, the player's own for kind 5.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public Task WithNobodyOnItsSideAnAttackAimsAtTheFortPlaysInFullAndTouchesNothing(int kind, bool own) => BattleScene.RunAsync(60 + kind, scene =>
    {
        BattleSetup.UseSpecial(kind);
        var manager = scene.Open(1);
        var fortSide = own ? Side.Player : Side.Enemy;
        var fort = manager.GetFortObject(fortSide)!;
        var fortHp = fort.HitPointNow;
        var camera = manager.GetFieldCamera()!;

        manager.StartSpecail();
        Assert.Empty(manager._specialController.LastTargets);
        Assert.True(scene.Host.StepUntil(() => manager.State == BattleManager.ButtleState.BattleLoop, 600));

        var aim = SpecialController.GetCameraMovePosX(fort.FieldPos.X, fortSide);
        // The doubled aim is limited by size, scaled to camera units and given its sign back. With
        // an aim of -300 and a move width of 500, 600 is cut to 500 and the result is -500 times
        // the scale.
        var expected = MathF.Min(MathF.Abs(2 * aim), camera.ActualMoveWidth) * BattleDefine.CameraScrollWidthMax / BattleDefine.FieldBaseWidth * MathF.Sign(aim);
        Assert.Equal(expected, camera.Transform.LocalPosition.X, 4);
        Assert.Equal(fortHp, fort.HitPointNow);
    });

    /// <summary>
    /// The expected value is 2 minus the resistance, held at 0: a resistance of 3 gives 0 and not
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(1, 2)] // no resistance: the full knock-back
    [InlineData(4, 1)] // resists 1
    [InlineData(24, 0)] // resists 3, more than the attack's 2
    public Task TheSweepingAttackKnocksBackByWhatTheTargetDoesNotResist(int charaId, int expected) => BattleScene.RunAsync(70, scene =>
    {
        BattleSetup.UseParty(charaId);
        var manager = scene.Open(1);
        manager.SummonCharacter((int)Side.Player, charaId, 1, 1f);
        scene.Host.Step(3);
        var unit = Assert.Single(manager.GetCharacterList((int)Side.Player, true));

        Assert.Equal(expected, SpecialController.KnockBackOf(unit));
    });

    [Fact]
    public Task APoisonCloudDamagesAResistantTargetWithoutPoisoningIt() => BattleScene.RunAsync(71, scene =>
    {
        // Stage 15 sends character 10, which resists poison.
        BattleSetup.UseSpecial(3);
        var manager = scene.Open(15);
        manager.SummonCharacter((int)Side.Enemy, 10, 30, 1f);
        scene.Host.Step(3);
        var unit = manager.GetCharacterList((int)Side.Enemy, true).First(u => u.CharaId == 10);
        // Checked before firing, because without the resistance the missing poison at the end
        // would prove nothing about it.
        Assert.True(unit.Condition.CheckExtraState(ExtraType.ResistPoison));
        var hp = unit.HitPointNow;

        manager.StartSpecail();
        Assert.True(scene.Host.StepUntil(() => manager.State == BattleManager.ButtleState.BattleLoop, 600));

        Assert.True(unit.HitPointNow < hp);
        Assert.False(unit.Condition.IsPoison);
    });

    /// <summary>
    /// Summons copies of character 1 and lets three steps pass before reading the list. The exact
    /// count matters: an additional enemy would shift the indices and run past the three places in
    /// s_enemyX.
    /// </summary>
    private static List<CharacterObject> Summon(BattleScene scene, Side side, int count)
    {
        var manager = scene.Manager;
        for (var i = 0; i < count; i++)
        {
            manager.SummonCharacter((int)side, 1, 30, 1f);
        }

        scene.Host.Step(3);
        var units = manager.GetCharacterList((int)side, true);
        Assert.Equal(count, units.Count);
        return units;
    }
}
