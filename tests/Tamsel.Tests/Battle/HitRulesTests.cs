using System.Numerics;
using Engine;
using Tamsel.Battle;
using Tamsel.Tests.Foundation;

namespace Tamsel.Tests.Battle;

/// <summary>The one damage rule and the hit pass's ranges, over bare field objects.</summary>
public sealed class HitRulesTests
{
    [Theory]
    [InlineData(10, 0, 25, 1, 0, 1, true)]   // a killing hit ends at 0 and reports the last hit
    [InlineData(0, 0, 25, 2, 0, 0, false)]   // a fallen object takes nothing more, knock-back included
    [InlineData(100, 2, 30, 1, 70, 2, false)] // the pending knock-back is the larger
    [InlineData(30, 0, 30, 0, 0, 0, true)]
    public void SetDamageClampsAndReportsTheLastHit(int hp, int pending, int damage, int knockback, int hpAfter, int knockbackAfter, bool last)
    {
        _ = new TestEngine();
        var target = new GameObject("Target").AddComponent<FieldObject>();
        target.HitPointNow = hp;
        target.KnockBack = pending;
        Assert.Equal(last, target.SetDamage(damage, knockback));
        Assert.Equal(hpAfter, target.HitPointNow);
        Assert.Equal(knockbackAfter, target.KnockBack);
    }

    // Reach 1 is 70 virtual units; ranges are half-open and face the enemy.
    [Theory]
    [InlineData(0, 100f, 169.9f, true)]
    [InlineData(0, 100f, 170f, false)]
    [InlineData(1, 100f, 30f, true)]
    [InlineData(1, 100f, 100f, false)]
    [InlineData(0, 100f, 100f, true)]
    public void ASearchFindsAnEnemyInsideItsHalfOpenReach(int side, float x, float enemyX, bool found)
    {
        _ = new TestEngine();
        var hits = new GameObject("Hits").AddComponent<HitController>();
        var attacker = Unit(side, x, search: 1, far: 1);
        var id = hits.AddHitBlock(4, attacker, _ => { }, null);
        hits.AddHitBlock(5, Unit(1 - side, enemyX, 1, 1), _ => { }, null);
        hits.UpdateHitController();
        Assert.Equal(found, hits.GetHitBlock(id).IsSearch);
    }

    [Fact]
    public void ASingleAttackerHitsTheNearestAndOnATieTheFirstRegistered()
    {
        _ = new TestEngine();
        var hits = new GameObject("Hits").AddComponent<HitController>();
        var struck = new List<int>();
        var attacker = hits.AddHitBlock(4, Unit(0, 0, 3, 3), struck.Add, null);
        var first = hits.AddHitBlock(5, Unit(1, 100, 1, 1), _ => { }, null);
        hits.AddHitBlock(6, Unit(1, 100, 1, 1), _ => { }, null);
        hits.AddHitBlock(7, Unit(1, 150, 1, 1), _ => { }, null);
        hits.GetHitBlock(attacker).RequestAttack = true;
        hits.UpdateHitController();
        Assert.Equal(new[] { first }, struck);

        // The pass never withdraws a request: the next pass delivers it again.
        hits.UpdateHitController();
        Assert.Equal(new[] { first, first }, struck);
    }

    [Fact]
    public void AnAreaAttackerHitsEveryTargetInRangeLowestIdFirstAndSkipsTheUntargetable()
    {
        _ = new TestEngine();
        var hits = new GameObject("Hits").AddComponent<HitController>();
        var struck = new List<int>();
        var area = Unit(0, 0, 3, 3);
        area.IsAreaAttack = true;
        var attacker = hits.AddHitBlock(4, area, struck.Add, null);
        var a = hits.AddHitBlock(5, Unit(1, 150, 1, 1), _ => { }, null);
        var knocked = hits.AddHitBlock(6, Unit(1, 50, 1, 1), _ => { }, null);
        var b = hits.AddHitBlock(7, Unit(1, 20, 1, 1), _ => { }, null);
        hits.AddHitBlock(8, Unit(1, 400, 1, 1), _ => { }, null);
        hits.GetHitBlock(knocked).RequestTargetPass = true;
        hits.GetHitBlock(attacker).RequestAttack = true;
        hits.UpdateHitController();
        Assert.Equal(new[] { a, b }, struck);
    }

    private static FieldObject Unit(int side, float x, float search, float far)
    {
        var unit = new GameObject("Unit").AddComponent<FieldObject>();
        unit.InitFieldParam(new Vector3(x, -80, 0), side, false, false, search, 0, far, 1);
        unit.HitPointNow = 100;
        return unit;
    }
}

/// <summary>Air units over the shipped abilities: only air and anti-air units stop for them or hit them.</summary>
public sealed class AirRulesTests
{
    [Theory]
    [InlineData(1, false)]  // a sword fighter walks under the kite
    [InlineData(16, true)]  // an archer shoots it down
    [InlineData(6, true)]   // another flyer meets it in the air
    public async Task OnlyAirAndAntiAirUnitsFindAnAirUnit(int attackerId, bool found)
    {
        using var scope = await Tamsel.Tests.Data.GameScope.EnterAsync();
        _ = new TestEngine();
        var random = new RandomSource(1);
        var hits = new GameObject("Hits").AddComponent<HitController>();
        var attacker = new GameObject("Attacker").AddComponent<FieldObject>();
        attacker.InitFieldParam(new Vector3(0, -80, 0), 0, false, false, 2, 0, 2, 1);
        attacker.HitPointNow = 100;
        var flyer = new GameObject("Flyer").AddComponent<FieldObject>();
        flyer.InitFieldParam(new Vector3(60, 50, 0), 1, false, false, 1, 0, 1, 1);
        flyer.HitPointNow = 100;
        var id = hits.AddHitBlock(4, attacker, _ => { }, new CharaCondition(attackerId, null, random));
        hits.AddHitBlock(5, flyer, _ => { }, new CharaCondition(6, null, random));
        hits.UpdateHitController();
        Assert.Equal(found, hits.GetHitBlock(id).IsSearch);
    }
}
