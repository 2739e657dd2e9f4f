using Tamsel.Balance;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>A run of stages played once by the headless campaign player (seed 1) for a test class's facts to share.</summary>
public abstract class PlayedStages : IAsyncLifetime
{
    private readonly CampaignStart _start;
    private readonly int _lastStageId;

    protected PlayedStages(CampaignStart start, int lastStageId)
    {
        _start = start;
        _lastStageId = lastStageId;
    }

    public List<StageRecord> Stages { get; private set; } = new();

    public string Report => string.Join("\n", Stages.Select(s => $"{s.StageId}: {(s.Won ? "won" : "not won")} in {s.Battles.Count}, {string.Join(" ", s.Battles.Select(b => $"{b.Seconds:F0}s"))}"));

    public async Task InitializeAsync() => Stages = await CampaignPlayer.PlayFromAsync(1, TestEnvironment.AssetsRoot, _start, _lastStageId);

    public Task DisposeAsync() => Task.CompletedTask;
}
