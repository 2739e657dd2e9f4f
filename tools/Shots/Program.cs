/*
 * Runs scenarios by name, each with each language in a child process of this same program. The
 * parent reads the arguments, starts one child at a time with --single added, waits for it and can
 * lay its pictures out on a contact sheet. The child takes the RunOne path, which opens the
 * window, builds the game on a temporary data folder and hands the scenario to a ScenarioRunner.
 * Failure travels back as the child's exit code, and the parent returns 1 if any child failed.
 */
using System.Diagnostics;
using Engine;
using Engine.MonoGame;
using Engine.Storage;
using Tamsel.Ad;
using Tamsel.Localize;

namespace Tamsel.Shots;

/// <summary>
/// Plays scripted scenarios in a real window and saves screenshots: <c>Shots list</c>, or
/// <c>Shots NAME... [--lang en|ja|both] [--out DIR] [--seed N] [--minutes M] [--sheet NAME]</c>. Each scenario and language runs
/// in a process of its own from a fresh data folder.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Scenarios are found by reflection, so a new class needs no registration, only a
        // parameterless constructor. Names must be unique, since ToDictionary throws on a repeated
        // one.
        var scenarios = typeof(Program).Assembly.GetTypes()
            .Where(static t => typeof(IShotScenario).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(static t => (IShotScenario)Activator.CreateInstance(t)!)
            .ToDictionary(static s => s.Name, StringComparer.Ordinal);
        var names = new List<string>();
        var languages = new List<string> { "en" };
        var output = "shots";
        var seed = 1;
        var single = false;
        var minutes = 0.0;
        string? sheet = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "list":
                    foreach (var name in scenarios.Keys.Order(StringComparer.Ordinal))
                    {
                        Console.WriteLine(name);
                    }

                    return 0;
                case "--lang" when i + 1 < args.Length:
                    // The index moves on in the comparison, so args[i] in the other branch is
                    // already the option's value.
                    languages = args[++i] == "both" ? ["en", "ja"] : [args[i]];
                    break;
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length:
                    seed = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--minutes" when i + 1 < args.Length:
                    minutes = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--sheet" when i + 1 < args.Length:
                    sheet = args[++i];
                    break;
                case "--single":
                    single = true;
                    break;
                default:
                    // An option missing its value also ends up here and is reported as an unknown
                    // scenario.
                    if (!scenarios.ContainsKey(args[i]))
                    {
                        Console.Error.WriteLine($"shots: no scenario \"{args[i]}\" (try: Shots list)");
                        return 2;
                    }

                    names.Add(args[i]);
                    break;
            }
        }

        if (names.Count == 0)
        {
            Console.Error.WriteLine("usage: Shots list | Shots NAME... [--lang en|ja|both] [--out DIR] [--seed N] [--minutes M] [--sheet NAME]");
            return 2;
        }

        output = Path.GetFullPath(output);
        // A child's argument list holds exactly one name and one language, which leads here.
        // Without this branch each child would start another child in turn.
        if (single && names.Count == 1 && languages.Count == 1)
        {
            return RunOne(scenarios[names[0]], languages[0], output, seed, minutes);
        }

        // One process per run: a window and its graphics device are made once per process.
        var failed = 0;
        foreach (var name in names)
        {
            foreach (var language in languages)
            {
                var start = new ProcessStartInfo(Environment.ProcessPath!);
                // Under a host such as dotnet the running executable is the host, which needs the
                // assembly's path as its first argument before the scenario's own.
                if (!Environment.ProcessPath!.EndsWith("Shots", StringComparison.Ordinal))
                {
                    start.ArgumentList.Add(typeof(Program).Assembly.Location);
                }

                // Numbers are written in the invariant culture because the child parses them that
                // way; a decimal comma in the minutes would be misread.
                foreach (var arg in new[] { name, "--lang", language, "--out", output, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--minutes", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), "--single" })
                {
                    start.ArgumentList.Add(arg);
                }

                // Taken before the child starts, so its screenshots pass the contact sheet's time
                // filter and those of earlier runs don't.
                var started = DateTime.UtcNow;
                using var process = Process.Start(start)!;
                process.WaitForExit();
                // A failed run is only counted, so the remaining scenarios and languages still get
                // their turn.
                failed += process.ExitCode == 0 ? 0 : 1;
                if (sheet is not null)
                {
                    var pictures = ContactSheet.SavedSince(output, language, started);
                    var path = Path.Combine(output, $"{sheet}_{language}.jpg");
                    ContactSheet.Write(pictures, path);
                    Console.WriteLine($"shots: contact sheet {path} of {pictures.Count} pictures");
                }
            }
        }

        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays one scenario in this process and returns once the window's run is over. The temporary
    /// folder is deleted even if the run throws, and the exit code comes from the Failure that
    /// ScenarioRunner stores in the session.
    /// </summary>
    private static int RunOne(IShotScenario scenario, string language, string output, int seed, double minutes)
    {
        var data = Directory.CreateTempSubdirectory("tamsel-shots-");
        var locale = language == "ja" ? LocalizeUtil.Locale.ja : LocalizeUtil.Locale.en;
        ShotSession? session = null;
        try
        {
            // The proxy captures the variable rather than its value, so it picks up the session as
            // soon as the callback below assigns it.
            WindowHost.Run(new WindowOptions { Seed = seed, Driver = new DriverProxy(() => session) }, runtime =>
            {
                session = new ShotSession(runtime, output, locale) { Minutes = minutes };
                TamselGame.BuildFirstScene(runtime, DataFolder.Resolve(data.FullName));
                LocalAdNetwork.Install(runtime, countryCode: "jp", loadDelaySeconds: 0.2, advertSeconds: 1.5);
                var runner = new GameObject(nameof(ScenarioRunner)).AddComponent<ScenarioRunner>();
                // Both fields must be set before the runner's Start, which uses them without a
                // null check.
                runner.scenario = scenario;
                runner.session = session;
            });
        }
        finally
        {
            data.Delete(recursive: true);
        }

        return session?.Failure is null ? 0 : 1;
    }

    // The window wants its driver before the engine exists; the session is made with the engine.
    private sealed class DriverProxy(Func<ShotSession?> session) : IWindowDriver
    {
        /// <summary>
        /// Until the session exists the proxy answers for it: no screenshot pending, not finished,
        /// and input passed through unchanged.
        /// </summary>
        public string? PendingScreenshot => ((IWindowDriver?)session())?.PendingScreenshot;

        public bool IsFinished => session()?.IsFinished ?? false;

        public InputState FilterInput(InputState fromWindow) => session() is IWindowDriver driver ? driver.FilterInput(fromWindow) : fromWindow;

        public void ScreenshotSaved(string path) => ((IWindowDriver?)session())?.ScreenshotSaved(path);
    }
}
