/*
 * Repeats one lap of battle and menu visits until the wall-clock limit has passed, logging memory
 * figures after each lap so that growth shows from row to row. Each lap starts and ends on
 * HomeView, which RoadSteps.EnterBattle needs for its first tap. A failed wait or tap throws and
 * ends the run.
 */
using System.Diagnostics;
using System.Globalization;
using Tamsel.Data;

namespace Tamsel.Shots.Scenarios;

/// <summary>
/// The road played round and round for <c>--minutes</c> (default 5) of wall time: a battle with
/// summons and a special that is retired, then the menus, the collection, the home settings and the
/// power-ups. Writes the working set after each lap to soak_LANG.csv; no screenshots.
/// </summary>
internal sealed class SoakScenario : IShotScenario
{
    public string Name => "soak";

    public async Task RunAsync(ShotSession session)
    {
        // Zero or a negative value falls back to five minutes.
        var minutes = session.Minutes > 0 ? session.Minutes : 5;
        await session.BootPastTitle();
        await session.WaitForView("HomeView");
        await session.DismissTips();
        var user = UserData.instance;
        user.AddCoin(100000);
        // Tips are marked as read up front so that their popups do not interrupt the laps.
        foreach (var type in Enum.GetValues<UserData.TipsType>())
        {
            await user.UpdateReadTips(type);
        }

        Directory.CreateDirectory(session.OutputFolder);
        var path = Path.Combine(session.OutputFolder, $"soak_{session.Locale}.csv");
        // An existing file is overwritten, and AutoFlush keeps the finished rows on disk if a
        // later lap throws.
        await using var log = new StreamWriter(path) { AutoFlush = true };
        await log.WriteLineAsync("seconds,lap,working_set_mb,managed_heap_mb,gen2_collections");
        var clock = Stopwatch.StartNew();
        var lap = 0;
        // The limit is checked only between laps, so the last lap runs past it; boot time is not
        // counted.
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            await RoadSteps.EnterBattle(session);
            await RoadSteps.PlayBattle(session, 40);
            await RoadSteps.Retire(session);
            await session.BackTo("HomeView");

            await session.Tap("MenuButton");
            await session.WaitForView("MenuView");
            foreach (var (button, view) in new[] { ("OptionButton", "OptionView"), ("HelpButton", "HelpView"), ("InformationButton", "InformationView"), ("CollectionButton", "CollectionView") })
            {
                await session.Tap(button);
                await session.WaitForView(view);
                await session.Settle(1.0);
                await session.BackTo("MenuView");
            }

            await session.BackTo("HomeView");
            foreach (var (button, view) in new[] { ("SettingButton", "HomeSettingsView"), ("TrainButton", "PowerUpMenuView"), ("ArrangementButton", "PartyEditView") })
            {
                await session.Tap(button);
                await session.WaitForView(view);
                await session.Settle(1.0);
                await session.BackTo("HomeView");
            }

            lap++;
            // A new Process object is taken each lap because one that is kept caches its figures
            // until refreshed.
            using var self = Process.GetCurrentProcess();
            // The invariant culture keeps the decimal point a dot, so commas only separate
            // columns. Bytes become megabytes, so 157286400 gives 150.0, and the collection count
            // is cumulative.
            var line = string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalSeconds:F0},{lap},{self.WorkingSet64 / 1048576.0:F1},{GC.GetTotalMemory(false) / 1048576.0:F1},{GC.CollectionCount(2)}");
            await log.WriteLineAsync(line);
            Console.WriteLine("soak: " + line);
        }
    }
}
