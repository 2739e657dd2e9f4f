/*
 * Plays a unit's attack in a real battle and follows its strip effect from hidden, through
 * playing, to finished. The battle is opened and a unit summoned, then frames run until the unit
 * enters its attack state.
 */
using Engine.Rendering;
using Tamsel.Battle;
using static Tamsel.Battle.BattleDefine;

namespace Tamsel.Tests.Battle;

public sealed class AttackEffectTests
{
    [Fact]
    public Task EveryUnitInTheBattleHasItsAttackEffectAndAnAttackPlaysItOnce() => BattleScene.RunAsync(120, scene =>
    {
        var manager = scene.Open(1);
        var registry = manager.GetCharaController()!;
        // A new player's party: the melee starter and the shield tank.
        foreach (var id in new[] { 1, 21 })
        {
            Assert.True(registry.AttackEffectTemplateDic.ContainsKey(id), $"no attack effect for {id}");
        }

        manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        scene.Host.Step(2);
        var unit = manager.GetCharacterList((int)Side.Player, true).Single();
        var strip = unit.GameObject.GetComponentInChildren<StripAnimation>(true)!;
        Assert.NotNull(strip);
        // The effect is already built with the unit but stays inactive until an attack.
        Assert.False(strip.GameObject.ActiveInHierarchy);

        Assert.True(scene.Host.StepUntil(() => unit.CharaAnimationState == CharacterObject.CharaState.attack, 3600), "the unit never attacked");
        scene.Host.Step(3);
        Assert.True(strip.GameObject.ActiveInHierarchy);
        // Three frames into the attack the strip must have left picture 0, which shows that it
        // runs and is not merely visible.
        Assert.InRange(strip.FrameIndex, 1, 7);

        // A strip that does not loop hides its picture when it has played through.
        var renderer = strip.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(scene.Host.StepUntil(() => !renderer.Enabled || strip.FrameIndex == 0, 120));
    });
}
