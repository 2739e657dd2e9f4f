using Tamsel.Balance;

namespace Tamsel.Tests.Content;

/// <summary>
/// The end of the difficulty curve on the shipped tables: the last area, played by the headless
/// campaign player from the party it had after stage 25 in the balance report (seed 1), takes
/// retries where the first area takes none, none of its stages is given up, and its last stage is
/// won. (The whole campaign under three seeds is the balance tool's report.)
/// </summary>
public sealed class LastAreaCurveTests : IClassFixture<LastAreaCurveTests.LastArea>
{
    private readonly LastArea _area;

    public LastAreaCurveTests(LastArea area) => _area = area;

    [Fact]
    public void TheLastAreaTakesRetries()
    {
        Assert.Equal(Enumerable.Range(26, 5), _area.Stages.Select(s => s.StageId));
        Assert.Contains(_area.Stages, s => s.Battles.Count > 1);
        Assert.All(_area.Stages, s => Assert.True(s.Battles.Count < CampaignPlayer.MaxBattlesPerStage || s.Won, _area.Report));
    }

    [Fact]
    public void TheLastStageIsWon()
    {
        Assert.True(_area.Stages[^1].Won, _area.Report);
    }

    /// <summary>Stages 26 to 30 from a careful player's party after area 5.</summary>
    public sealed class LastArea : PlayedStages
    {
        public LastArea()
            : base(new CampaignStart(26, new[] { (19, 12), (4, 12), (9, 12), (29, 12), (23, 12), (15, 12) }, (4, 4), (7, 5, 5, 3)), 30)
        {
        }
    }
}
