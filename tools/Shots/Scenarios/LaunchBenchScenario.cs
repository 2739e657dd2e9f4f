using System.Diagnostics;
using System.Globalization;
using Tamsel.Localize;

namespace Tamsel.Shots.Scenarios;

/// <summary>
/// Times a launch: from the process's start to the first drawn frame and to the title screen (the
/// language question on a first start). Prints one "bench:" line; run it with <c>--data</c> twice
/// or more so the later runs are ordinary starts.
/// </summary>
internal sealed class LaunchBenchScenario : IShotScenario
{
    public string Name => "bench-launch";

    public async Task RunAsync(ShotSession session)
    {
        using var self = Process.GetCurrentProcess();
        var started = self.StartTime.ToUniversalTime();

        // The runner starts in the first frame's update: one frame on, that frame has been drawn.
        await session.Frames(1);
        var firstFrame = DateTime.UtcNow - started;
        var firstStart = false;
        while (session.CurrentView != "TitleView")
        {
            if (session.Find("SelectLanguagePopup") is not null)
            {
                firstStart = true;
                var question = DateTime.UtcNow - started;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: launch first_frame_ms={firstFrame.TotalMilliseconds:F0} language_question_ms={question.TotalMilliseconds:F0} (first start)"));
                await session.Settle();
                await session.Tap(session.Locale == LocalizeUtil.Locale.ja ? "SelectJpButton" : "SelectEnButton");
                await session.WaitForView("TitleView");
                break;
            }

            await session.Frames(1);
        }

        await session.WaitForView("TitleView");
        var title = DateTime.UtcNow - started;
        if (!firstStart)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: launch first_frame_ms={firstFrame.TotalMilliseconds:F0} title_ms={title.TotalMilliseconds:F0}"));
        }
    }
}
