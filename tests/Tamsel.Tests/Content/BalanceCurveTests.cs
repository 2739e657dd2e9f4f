using Tamsel.Balance;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>
/// The shape of the difficulty curve on the shipped tables, played by the headless campaign player:
/// a first battle of a few minutes, the first area won at the first try, later areas out of reach
/// without power-ups and needing more retries.
/// </summary>
public sealed class BalanceCurveTests
{
    private const int Seed = 1;

    [Fact]
    public async Task TheFirstAreaIsWonAtTheFirstTryAndRetriesRiseAfterIt()
    {
        var stages = await CampaignPlayer.PlayAsync(Seed, TestEnvironment.AssetsRoot, lastStageId: 20);
        var report = string.Join("\n", stages.Select(static s => $"{s.StageId}: {(s.Won ? "won" : "not won")} in {s.Battles.Count}, {string.Join(" ", s.Battles.Select(static b => $"{b.Seconds:F0}s"))}"));

        var first = stages[0].Battles[0];
        Assert.True(first.Won, report);
        Assert.InRange(first.Seconds, 120, 240);
        Assert.All(stages.Where(static s => s.AreaId == 1), s => Assert.True(s.Won && s.Battles.Count == 1, report));

        double Battles(int area) => stages.Where(s => s.AreaId == area).Average(static s => s.Battles.Count);
        Assert.True(Battles(4) > Battles(1), report);
        Assert.True(Battles(3) + Battles(4) > Battles(1) + Battles(2), report);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(21)]
    public async Task ANewPlayersPartyWithoutPowerUpsLosesALaterArea(int stageId)
    {
        var battle = await CampaignPlayer.PlayFreshAsync(Seed, TestEnvironment.AssetsRoot, stageId);

        Assert.False(battle.Won);
    }
}
