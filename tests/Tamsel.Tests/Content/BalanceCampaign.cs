using Tamsel.Balance;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>The thirty stages played once under one seed, for the curve facts to share.</summary>
public sealed class BalanceCampaign : IAsyncLifetime
{
    public const int Seed = 1;

    public List<StageRecord> Stages { get; private set; } = new();

    public string Report => string.Join("\n", Stages.Select(s => $"{s.StageId}: {(s.Won ? "won" : "not won")} in {s.Battles.Count}, {string.Join(" ", s.Battles.Select(b => $"{b.Seconds:F0}s"))}"));

    public async Task InitializeAsync() => Stages = await CampaignPlayer.PlayAsync(Seed, TestEnvironment.AssetsRoot);

    public Task DisposeAsync() => Task.CompletedTask;
}
