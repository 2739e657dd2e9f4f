using System.Globalization;
using System.Text;

namespace Tamsel.Balance;

/// <summary>The balance report: per seed and stage, the outcome, the battles needed, their lengths and the coins.</summary>
public static class BalanceReport
{
    public static string Write(IReadOnlyList<(int Seed, List<StageRecord> Stages)> runs)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine("# Balance report");
        text.AppendLine();
        text.AppendLine("Written by `tools/Balance` (`dotnet run --project tools/Balance -c Release -- --out docs/balance.md`): a headless player");
        text.AppendLine("plays stages 1 to 30 in order from a new player's save with a plain strategy. In battle it summons");
        text.AppendLine("what it can afford in party order, levels up when nothing can be summoned and fires the special when");
        text.AppendLine("ready. After each battle it takes the result screen's rewards (no advert), then spends its coins on the");
        text.AppendLine("cheapest useful power-up until none is affordable, and fields its strongest owned characters. A lost");
        text.AppendLine(string.Create(c, $"stage is retried, up to {CampaignPlayer.MaxBattlesPerStage} battles; a battle past {CampaignPlayer.MaxBattleSeconds:F0} s counts as lost."));
        text.AppendLine();
        text.AppendLine("## Summary by area");
        text.AppendLine();
        text.AppendLine("| Area | Seeds | Stages won | Battles per stage | Lost battles | Mean battle (s) | Coins earned | Coins spent |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var area in runs.SelectMany(static r => r.Stages).Select(static s => s.AreaId).Distinct().Order())
        {
            var stages = runs.SelectMany(static r => r.Stages).Where(s => s.AreaId == area).ToList();
            var battles = stages.SelectMany(static s => s.Battles).ToList();
            text.AppendLine(string.Create(c, $"| {area} | {runs.Count} | {stages.Count(static s => s.Won)}/{stages.Count} | {stages.Average(static s => s.Battles.Count):F2} | {battles.Count(static b => !b.Won)} | {battles.Average(static b => b.Seconds):F0} | {stages.Sum(static s => s.CoinsEarned) / runs.Count} | {stages.Sum(static s => s.CoinsSpent) / runs.Count} |"));
        }

        foreach (var (seed, stages) in runs)
        {
            text.AppendLine();
            text.AppendLine(string.Create(c, $"## Seed {seed}"));
            text.AppendLine();
            text.AppendLine("| Stage | Area | Outcome | Battles | Battle lengths (s) | Coins earned | Coins spent | Strength after the stage |");
            text.AppendLine("|---|---|---|---|---|---|---|---|");
            foreach (var s in stages)
            {
                var lengths = string.Join(", ", s.Battles.Select(b => string.Create(c, $"{b.Seconds:F0}{(b.Won ? "" : b.TimedOut ? " (time)" : " (lost)")}")));
                text.AppendLine(string.Create(c, $"| {s.StageId} | {s.AreaId} | {(s.Won ? "won" : "not won")} | {s.Battles.Count} | {lengths} | {s.CoinsEarned} | {s.CoinsSpent} | {s.Strength} |"));
            }
        }

        return text.ToString();
    }
}
