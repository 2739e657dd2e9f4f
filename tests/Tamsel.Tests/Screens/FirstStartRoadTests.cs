using System.Numerics;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>The first start of the game, played headless from a fresh data folder through the composition root.</summary>
public sealed class FirstStartRoadTests
{
    [Fact]
    public async Task AFreshStartPlaysLogosLanguageTitleAndBothConsentsUpToTheHomeScreen()
    {
        using var scope = await GameScope.EnterAsync(loadShippedTables: false);
        using var logs = new LogCapture();
        var host = new HeadlessHost(now: new DateTime(2026, 5, 2, 21, 15, 0));
        LocalAdNetwork.Install(host.Runtime, countryCode: "de", loadDelaySeconds: 0.1);
        var game = StartGame(host, scope.Folder);

        // Three logos; a tap finishes the second at once.
        Assert.True(host.IsActive("VKOLogo"));
        Assert.True(host.StepUntil(() => host.IsActive("PelmoricLogo"), 200));
        host.StepSeconds(0.6);
        host.Tap(new Vector2(640, 360));
        host.Step();
        Assert.True(host.IsActive("ZORLogo"));

        // No language yet: the popup asks, and English is stored in the masked save file.
        Assert.True(host.StepUntil(() => host.IsActive("SelectLanguagePopup"), 300));
        Settle(host, game);
        Tap(host, "SelectEnButton");
        Assert.True(host.StepUntil(() => host.IsActive("TitleView") && game.viewCount == 2, 300));
        Assert.Equal(LocalizeUtil.Locale.en, UserData.instance.locale);
        var saveFile = Path.Combine(scope.SaveFolder, "UserData_0000");
        Assert.True(StepUntilWithFiles(host, () => File.Exists(saveFile)));
        var saved = File.ReadAllBytes(saveFile);
        Assert.DoesNotContain("locale", Encoding.UTF8.GetString(saved), StringComparison.Ordinal);

        // The start tap: the terms first, then the personalised-advert question of a listed country.
        Settle(host, game);
        Assert.True(Texts(host).Contains("- TAP TO START -"), string.Join(" | ", Texts(host)));
        host.Tap(new Vector2(640, 200));
        Assert.True(host.StepUntil(() => host.IsActive("AgreementPopup"), 120));
        Settle(host, game);
        Assert.Contains(LocalizeUtil.GetLocalizedString("privacypolicy_button_3"), Texts(host));
        Tap(host, "Button3");
        Assert.True(host.StepUntil(() => UserData.instance.agreementStatus.isTermsAgreed && game.popupCount == 1 && game.isIdle, 120));
        Settle(host, game);
        Assert.Contains(LocalizeUtil.GetLocalizedString("gdpr_button_2"), Texts(host));
        Tap(host, "Button3");

        // The login events reach the log; the home screen opens on a cleared history.
        Assert.True(host.StepUntil(() => host.IsActive("HomeView") && game.isIdle, 300), string.Join("\n", logs.lines));
        Assert.Equal(UserAgreementStatusData.AgreementStatus.Agreed, UserData.instance.agreementStatus.gdprAgreement);
        var events = File.ReadAllLines(Path.Combine(scope.Folder, JsonLinesAnalyticsService.FileName));
        // The play-timing event goes out under the analytics name "post_score", with the local hour.
        Assert.Equal(new[] { "HAS_PLAYED", "LOGIN", "post_score" }, events.Select(EventName));
        Assert.Contains("\"21\"", events[2], StringComparison.Ordinal);
        Assert.False(game._shield.ActiveSelf);
        Assert.Equal(0, game.recoveredFailureCount);
        Assert.Equal(1, game.viewCount);
        Assert.Equal("HomeView", game.GetCurrentView()!.Name);
        Assert.False(game.CanGoBack());

        // The first visit brings the home tips over the screen.
        Assert.True(host.StepUntil(() => host.IsActive("TipsPopup") && game.isIdle, 300));
        Assert.Equal(1, game.popupCount);
    }

    /// <summary>Brings the game up through the composition root on a fresh data folder, up to the first logo.</summary>
    private static ViewManager StartGame(HeadlessHost host, string dataFolder)
    {
        TamselGame.BuildFirstScene(host.Runtime, DataFolder.Resolve(dataFolder));
        var bootstrap = host.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;
        Assert.True(StepUntilWithFiles(host, () => bootstrap.startTask is { IsCompleted: true }));
        Assert.True(bootstrap.startTask!.IsCompletedSuccessfully, bootstrap.startTask.Exception?.ToString());
        Assert.True(host.StepUntil(() => host.IsActive("VKOLogo"), 120));
        return ViewManager.instance!;
    }

    /// <summary>Steps frames until the condition holds, giving file reads and writes on worker threads real time to finish.</summary>
    private static bool StepUntilWithFiles(HeadlessHost host, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (condition())
            {
                return true;
            }

            host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Lets the popup's scale-in and the button lock run out before a tap.</summary>
    private static void Settle(HeadlessHost host, ViewManager manager)
    {
        host.StepUntil(() => manager.isIdle, 300);
        host.Step(10);
    }

    private static void Tap(HeadlessHost host, string name)
    {
        var target = host.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active {name}.");
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        host.Tap(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
        host.Step(3);
    }

    // The labels on screen (the host's text reader does not know the engine's text labels yet).
    private static List<string> Texts(HeadlessHost host)
    {
        var texts = new List<string>();
        var labels = new List<Engine.Text.TextLabel>();
        foreach (var root in host.Runtime.Roots)
        {
            if (root.ActiveInHierarchy)
            {
                root.GetComponentsInChildren(false, labels);
                texts.AddRange(labels.Select(l => l.Text));
            }
        }

        return texts;
    }

    /// <summary>Keeps the log of the run for the failure message, and stops keeping it afterwards.</summary>
    private sealed class LogCapture : IDisposable
    {
        private readonly IDisposable _capture;

        public LogCapture() => _capture = TestLog.Capture((level, message) => lines.Add(level + ": " + message));

        public List<string> lines { get; } = new();

        public void Dispose() => _capture.Dispose();
    }

    private static string? EventName(string line)
    {
        using var json = System.Text.Json.JsonDocument.Parse(line);
        foreach (var property in json.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == System.Text.Json.JsonValueKind.String && property.Name == "event")
            {
                return property.Value.GetString();
            }
        }

        return null;
    }
}
