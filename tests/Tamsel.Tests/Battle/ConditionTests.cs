using Engine;
using Tamsel.Battle;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;
using Side = Tamsel.Battle.BattleDefine.Side;

namespace Tamsel.Tests.Battle;

/// <summary>Conditions on real units: poison's ticks and the single-precision multipliers of a hit.</summary>
public sealed class ConditionTests
{
    [Fact]
    public Task PoisonTicksOnceAtItsStartAndOnceForEachWholeSecondLeft() => BattleScene.RunAsync(11, scene =>
    {
        var manager = scene.Open(1);
        manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        scene.Host.Step(3);
        var unit = Assert.Single(manager.GetCharacterList((int)Side.Player, false));
        var full = unit.HitPointNow;

        // The shipped poison lasts 4 s at 3 % of the maximum a tick.
        unit.Condition.SetCondition(ExtraType.Poison, 0);
        var drops = new List<int>();
        var last = unit.HitPointNow;
        for (var step = 1; step <= 5 * 60; step++)
        {
            scene.Host.Step();
            if (unit.HitPointNow != last)
            {
                drops.Add(step);
                last = unit.HitPointNow;
            }
        }

        Assert.Equal(4, drops.Count);
        Assert.Equal(1, drops[0]);
        Assert.Equal(full - 4 * (full * 3 / 100), unit.HitPointNow);
        Assert.False(unit.Condition.IsPoison);
    });

    // Rates are hundredths taken in single precision and each product truncates: 1.2 is a hair
    // under, so an attack of 40 deals 47, not 48, while 40 x 1.3 rounds back up to 52.
    [Theory]
    [InlineData(120, 0, 47)]
    [InlineData(130, 0, 52)]
    [InlineData(150, 50, 30)]
    public Task PowerUpAndWeakenTruncateInSinglePrecision(int powerUp, int weaken, int damage) => BattleScene.RunAsync(12, scene =>
    {
        var manager = scene.Open(1);
        manager.SummonCharacter((int)Side.Player, 1, 1, 1f);
        scene.Host.Step(3);
        var unit = Assert.Single(manager.GetCharacterList((int)Side.Player, false));
        Assert.Equal(40, unit.AttackBase);
        unit.Condition.SetCondition(ExtraType.PowerUp, powerUp);
        if (weaken != 0)
        {
            unit.Condition.SetCondition(ExtraType.Weaken, weaken);
        }

        var fort = manager.GetFortObject(Side.Enemy)!;
        var before = fort.HitPointNow;
        unit.AttackAction(BattleDefine.HitIdEnFort);
        Assert.Equal(damage, before - fort.HitPointNow);
    });
}
