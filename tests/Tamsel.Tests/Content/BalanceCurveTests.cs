using Tamsel.Balance;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>
/// The start of the difficulty curve on the shipped tables, played once by the headless campaign
/// player from a new player's save and shared by the facts: a first battle of a few minutes that
/// is won, and the first area won at the first try.
/// </summary>
public sealed class BalanceCurveTests : IClassFixture<BalanceCurveTests.FirstArea>
{
    private readonly FirstArea _area;

    public BalanceCurveTests(FirstArea area) => _area = area;

    [Fact]
    public void TheFirstBattleLastsTwoToFourMinutesAndIsWon()
    {
        BattleRecord first = _area.Stages[0].Battles[0];

        Assert.True(first.Won, _area.Report);
        Assert.InRange(first.Seconds, 120, 240);
    }

    [Fact]
    public void TheFirstAreaIsWonAtTheFirstTry()
    {
        Assert.Equal(Enumerable.Range(1, 5), _area.Stages.Select(s => s.StageId));
        Assert.All(_area.Stages, s => Assert.True(s.Won && s.Battles.Count == 1, _area.Report));
    }

    /// <summary>Stages 1 to 5 from a new player's save.</summary>
    public sealed class FirstArea : PlayedStages
    {
        public FirstArea()
            : base(CampaignStart.NewPlayer, 5)
        {
        }
    }
}
