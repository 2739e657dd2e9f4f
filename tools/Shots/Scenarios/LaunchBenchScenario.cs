using System.Diagnostics;
using System.Globalization;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>
/// Times a launch: from the process's start to the first drawn frame, to the first logo of the
/// splash showing and to the title screen (the language question on a first start). Prints one
/// "bench:" line; run it with <c>--data</c> twice or more so the later runs are ordinary starts.
/// </summary>
internal class LaunchBenchScenario : IShotScenario
{
    public virtual string Name => "bench-launch";

    // Whether each logo is tapped away as soon as it shows, as a player in a hurry would.
    protected virtual bool TapsThrough => false;

    public async Task RunAsync(ShotSession session)
    {
        using var self = Process.GetCurrentProcess();
        var started = self.StartTime.ToUniversalTime();

        // The runner starts in the first frame's update: one frame on, that frame has been drawn.
        await session.Frames(1);
        var firstFrame = DateTime.UtcNow - started;
        var firstStart = false;
        TimeSpan? logo = null;
        var tapped = -1;
        while (session.CurrentView != "TitleView")
        {
            var splash = session.Find("SplashView")?.GetComponent<SplashView>();
            if (logo is null && splash is { logoIndex: 0 } && splash._logoCanvasGroup.Alpha > 0)
            {
                // This frame draws the first logo's first light.
                logo = DateTime.UtcNow - started;
            }

            if (TapsThrough && splash is { logoIndex: >= 0 and < 3 } && splash.logoIndex != tapped && splash._logoCanvasGroup.Alpha > 0)
            {
                tapped = splash.logoIndex;
                await session.Tap("TransparentShield");
                continue;
            }

            if (session.Find("SelectLanguagePopup") is not null)
            {
                firstStart = true;
                var question = DateTime.UtcNow - started;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: launch first_frame_ms={firstFrame.TotalMilliseconds:F0} first_logo_ms={logo?.TotalMilliseconds:F0} language_question_ms={question.TotalMilliseconds:F0} (first start)"));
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
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: launch first_frame_ms={firstFrame.TotalMilliseconds:F0} first_logo_ms={logo?.TotalMilliseconds:F0} title_ms={title.TotalMilliseconds:F0}"));
        }
    }
}
