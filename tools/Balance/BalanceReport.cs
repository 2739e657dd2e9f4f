/*
 * Renders campaign runs, one list of stage records per seed, as Markdown and returns the string.
 * Write goes from the general to the particular: the method in prose, totals over the seeds, a
 * line per seed, a table by area, then a table of stages per seed. The prose about the strategy is
 * fixed text, apart from the limits read from CampaignPlayer, so a change to how that class fights
 * or spends must be repeated here by hand.
 */
using System.Globalization;
using System.Text;

namespace Tamsel.Balance;

/// <summary>The balance report: per seed and stage, the outcome, the battles needed, their lengths and the coins.</summary>
public static class BalanceReport
{
    /// <summary>
    /// An empty list still gives a report: the averages and the divisions by the number of runs are
    /// reached only for areas that occur in the data.
    /// </summary>
    public static string Write(IReadOnlyList<(int Seed, List<StageRecord> Stages)> runs)
    {
        var text = new StringBuilder();
        // Passed to each nested string.Create as well, because an inner interpolated string is
        // formatted on its own and would otherwise follow the machine's culture, for example with
        // decimal commas.
        var c = CultureInfo.InvariantCulture;
        text.AppendLine("# Balance report");
        text.AppendLine();
        text.AppendLine("Written by `tools/Balance` (`dotnet tools/Balance/bin/Release/net10.0/Balance.dll --seeds 1,2,3 --out docs/balance.md`):");
        text.AppendLine("a headless player plays stages 1 to 30 in order from a new player's save with a plain strategy. In");
        text.AppendLine("battle it fires the special when ready and otherwise summons its party in a fixed order, each member");
        text.AppendLine("in turn as soon as it can (a member the gauge cannot hold yet waits), with one gauge level-up after");
        text.AppendLine("each round. After each battle it takes the result screen's rewards (no advert) and spends its coins");
        text.AppendLine("like a careful player: a party slot as soon as the coins reach it while owned characters wait for");
        text.AppendLine("one, otherwise the cheapest useful power-up (a fielded character, the one benched character that at");
        text.AppendLine("the same level would outdo the weakest fielded one most, the special in use, the fort, whose maximum");
        text.AppendLine("level counts at half its price). It fields its strongest characters under the fort's cost limit, as");
        text.AppendLine("many as its slots, led by one that hits flyers and fits the early gauge when the stage sends flyers.");
        text.AppendLine(string.Create(c, $"A lost stage is retried, up to {CampaignPlayer.MaxBattlesPerStage} battles, then given up; a battle past {CampaignPlayer.MaxBattleSeconds:F0} s counts as lost."));
        text.AppendLine();
        text.AppendLine("## Against the goals");
        text.AppendLine();
        var all = runs.SelectMany(static r => r.Stages).ToList();
        // The mean is over stage records of all seeds together: records with 1, 1 and 2 battles
        // give 1.33. Lost stages count with the battles spent on them.
        var byArea = string.Join(", ", all.GroupBy(static s => s.AreaId).OrderBy(static g => g.Key).Select(g => string.Create(c, $"area {g.Key} {g.Average(static s => s.Battles.Count):F2}")));
        // A first-try win needs both a win and a single battle. The last stage is the final record
        // of each run, whatever its id; the count check guards the index on an empty run.
        text.AppendLine(string.Create(c, $"Over the {runs.Count} seeds: first battles of {string.Join(", ", runs.Select(r => string.Create(c, $"{r.Stages.FirstOrDefault()?.Battles.FirstOrDefault()?.Seconds ?? 0:F0} s")))}; area 1 won at the first try in {all.Count(static s => s.AreaId == 1 && s.Won && s.Battles.Count == 1)} of {all.Count(static s => s.AreaId == 1)} stages; battles per stage {byArea}; the last stage won under {runs.Count(static r => r.Stages.Count > 0 && r.Stages[^1].Won)} of {runs.Count} seeds. A new player's party without power-ups loses the later areas (the curve test plays stages 16 and 21 with it)."));
        text.AppendLine();
        foreach (var (seed, stages) in runs)
        {
            // Null for a run without stages or battles, which the line below prints as not won in
            // 0 s.
            var first = stages.FirstOrDefault()?.Battles.FirstOrDefault();
            var areaOne = stages.Where(static s => s.AreaId == 1).ToList();
            var last = stages.LastOrDefault();
            var perArea = string.Join(", ", stages.GroupBy(static s => s.AreaId).OrderBy(static g => g.Key).Select(g => string.Create(c, $"{g.Average(static s => s.Battles.Count):F1}")));
            text.AppendLine(string.Create(c, $"- Seed {seed}: first battle {(first is { Won: true } ? "won" : "not won")} in {first?.Seconds ?? 0:F0} s; area 1 {areaOne.Count(static s => s.Won && s.Battles.Count == 1)}/{areaOne.Count} first-try wins; battles per stage by area {perArea}; stage {last?.StageId} {(last is { Won: true } ? "won" : "not won")} after {last?.Battles.Count} battle(s); stages given up: {stages.Count(static s => !s.Won)}."));
        }

        text.AppendLine();
        text.AppendLine("## Summary by area");
        text.AppendLine();
        text.AppendLine("| Area | Seeds | Stages won | Battles per stage | Lost battles | Mean battle (s) | Coins earned | Coins spent |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        // Areas come from the records, so each has at least one stage to average. The mean battle
        // length also needs a battle, which CampaignPlayer ensures by playing every recorded stage
        // at least once.
        foreach (var area in runs.SelectMany(static r => r.Stages).Select(static s => s.AreaId).Distinct().Order())
        {
            var stages = runs.SelectMany(static r => r.Stages).Where(s => s.AreaId == area).ToList();
            var battles = stages.SelectMany(static s => s.Battles).ToList();
            // Stages won and lost battles are totals over the seeds, but coins are divided by the
            // number of seeds: 900, 1200 and 1500 earned show as 1200.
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
                // A win shows its bare length; otherwise the time limit is told apart from a
                // defeat. A stage won at the third try may read "80 (lost), 600 (time), 45".
                var lengths = string.Join(", ", s.Battles.Select(b => string.Create(c, $"{b.Seconds:F0}{(b.Won ? "" : b.TimedOut ? " (time)" : " (lost)")}")));
                // The strength text goes in unescaped, so a pipe character in it would split the
                // table cell; CampaignPlayer builds it with commas, colons and slashes.
                text.AppendLine(string.Create(c, $"| {s.StageId} | {s.AreaId} | {(s.Won ? "won" : "not won")} | {s.Battles.Count} | {lengths} | {s.CoinsEarned} | {s.CoinsSpent} | {s.Strength} |"));
            }
        }

        return text.ToString();
    }
}
