using Tamsel.Balance;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>
/// The shape of the difficulty curve on the shipped tables, played once by the headless campaign
/// player and shared by the facts: a first battle of a few minutes, the first area won at the
/// first try, more retries in the later areas, and the last stage won.
/// </summary>
public sealed class BalanceCurveTests : IClassFixture<BalanceCampaign>
{
    private readonly BalanceCampaign _campaign;

    public BalanceCurveTests(BalanceCampaign campaign) => _campaign = campaign;

    [Fact]
    public void TheFirstBattleLastsTwoToFourMinutesAndTheFirstAreaIsWonAtTheFirstTry()
    {
        BattleRecord first = _campaign.Stages[0].Battles[0];

        Assert.True(first.Won, _campaign.Report);
        Assert.InRange(first.Seconds, 120, 240);
        Assert.All(_campaign.Stages.Where(s => s.AreaId == 1), s => Assert.True(s.Won && s.Battles.Count == 1, _campaign.Report));
    }

    [Fact]
    public void RetriesRiseTowardsTheLastArea()
    {
        double Battles(params int[] areas) => _campaign.Stages.Where(s => areas.Contains(s.AreaId)).Average(s => s.Battles.Count);

        Assert.True(Battles(3, 4) > Battles(1, 2) - 0.2, _campaign.Report);
        Assert.True(Battles(5, 6) > Battles(1, 2), _campaign.Report);
        Assert.True(Battles(6) > Battles(1), _campaign.Report);
    }

    [Fact]
    public void TheLastStageIsWon()
    {
        StageRecord last = _campaign.Stages[^1];

        Assert.Equal(30, last.StageId);
        Assert.True(last.Won, _campaign.Report);
    }
}
