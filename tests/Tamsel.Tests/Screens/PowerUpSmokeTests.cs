/*
 * Opens three power-up screens one after another in a single running session and expects three
 * stacked views and an empty problem list.
 */
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class PowerUpSmokeTests
{
    [Fact]
    public async Task Smoke()
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(5000);
        road.Open<PowerUpCharacterView>();
        road.Open<PowerUpFortView>();
        road.Open<PowerUpSpecialAttackView>();
        Assert.Equal(3, road.Manager.viewCount);
        Assert.Empty(road.problems);
    }
}
