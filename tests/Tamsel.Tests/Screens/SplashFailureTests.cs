/*
 * Boots the first scene headless, waits for SplashView, and then swaps LocalizeUtil.screens for a
 * broken or missing one before the language popup is needed. Each breakage must end with an active
 * StartupError object and exactly one error in the captured log.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Tamsel.Localize;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class SplashFailureTests
{
    /// <summary>
    /// Forwards both lookups to the real screens, so only the opening of the popup fails; it throws
    /// at the call instead of returning a faulted task.
    /// </summary>
    private sealed class BrokenLanguagePopup(ILocalizeScreens inner) : ILocalizeScreens
    {
        public GameObject? GetCurrentViewObject() => inner.GetCurrentViewObject();

        public GameObject? GetCurrentPopupObject() => inner.GetCurrentPopupObject();

        public Task<LocalizeUtil.Locale> ShowSelectLanguagePopup() => throw new InvalidOperationException("The popup's layout is missing.");
    }

    public static TheoryData<string, Func<ILocalizeScreens, ILocalizeScreens?>> Breakages => new()
    {
        { "the popup fails to open", static screens => new BrokenLanguagePopup(screens) },
        { "there is no popup framework", static _ => null },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public async Task ALanguagePopupThatCannotBeShownEndsOnTheStartupError(string breakage, Func<ILocalizeScreens, ILocalizeScreens?> breakScreens)
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        var errors = new List<string>();
        var sink = TestLog.Capture((level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        });
        try
        {
            var host = new HeadlessHost();
            // The scene gets a subfolder of the scope's own folder, so startup finds no language
            // chosen earlier.
            TamselGame.BuildFirstScene(host.Runtime, DataFolder.Resolve(Path.Combine(scope.Folder, "fresh")));
            Assert.True(host.StepUntil(() => ViewManager.instance?.GetCurrentView()?.GetComponent<SplashView>() is not null, 900));
            // The swap has to wait for the splash view, because the wrapper needs the real screens
            // that exist by then.
            LocalizeUtil.screens = breakScreens(LocalizeUtil.screens!);

            Assert.True(host.StepUntil(() => host.Find("StartupError") is not null, 900), breakage);
            Assert.Single(errors);
        }
        finally
        {
            sink.Dispose();
        }
    }
}
