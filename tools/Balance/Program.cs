/*
 * Plays the campaign once per seed and turns all the runs into one report. Arguments are read
 * first, then each seed is awaited before the next begins, and the report is built only when every
 * run is in, so a failure midway writes nothing. The report goes to the console unless an output
 * file was named.
 */
using System.Globalization;

namespace Tamsel.Balance;

/// <summary>
/// <c>Balance [--seeds 1,2,3] [--stages N] [--assets DIR] [--out docs/balance.md]</c>: plays the campaign headless
/// under each seed and writes the balance report.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var seeds = new List<int> { 1, 2, 3 };
        var lastStage = 30;
        string? output = null;
        string? assets = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Each option matches only when a value follows it, so an option left last on the line
            // falls to the usage message and exit code 2, as an unknown word does.
            switch (args[i])
            {
                case "--seeds" when i + 1 < args.Length:
                    seeds = args[++i].Split(',').Select(static s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
                    break;
                case "--stages" when i + 1 < args.Length:
                    lastStage = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--assets" when i + 1 < args.Length:
                    assets = Path.GetFullPath(args[++i]);
                    break;
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                default:
                    Console.Error.WriteLine("usage: Balance [--seeds 1,2,3] [--stages N] [--assets DIR] [--out FILE]");
                    return 2;
            }
        }

        // Another assets folder (with its own Masters) tries out table changes before they are made.
        assets ??= Path.Combine(RepositoryRoot(), "assets");
        var runs = new List<(int Seed, List<StageRecord> Stages)>();
        foreach (var seed in seeds)
        {
            runs.Add((seed, await CampaignPlayer.PlayAsync(seed, assets, lastStage, Console.Out)));
        }

        var report = BalanceReport.Write(runs);
        if (output is null)
        {
            Console.WriteLine(report);
        }
        else
        {
            File.WriteAllText(output, report);
            Console.WriteLine($"balance: wrote {output}");
        }

        return 0;
    }

    /// <summary>
    /// Climbs from the program's own folder, not the working directory, until a folder holds the
    /// solution file. Above the root GetDirectoryName gives null, which ends the loop and leads to
    /// the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Tamsel.sln")))
        {
            dir = Path.GetDirectoryName(dir);
        }

        return dir ?? throw new InvalidOperationException("Run from inside the repository.");
    }
}
