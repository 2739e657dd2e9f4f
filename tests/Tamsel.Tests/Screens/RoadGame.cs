using System.Numerics;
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

/// <summary>
/// The whole game brought up headless through the composition root on a fresh data folder, past
/// the logos and the language popup to the title; tests then open screens through the view
/// manager and drive them by object name.
/// </summary>
internal sealed class RoadGame : IDisposable
{
    private readonly GameScope _scope;
    private readonly IDisposable _log;

    private RoadGame(GameScope scope, HeadlessHost host)
    {
        _scope = scope;
        Host = host;
        _log = TestLog.Capture((level, message) => logs.Add(level + ": " + message));
    }

    public HeadlessHost Host { get; }

    public ViewManager Manager { get; private set; } = null!;

    public LocalAdNetwork Ads { get; private set; } = null!;

    public string Folder => _scope.Folder;

    public List<string> logs { get; } = new();

    /// <summary>Boots to the title in <paramref name="locale"/>; the tips listed are marked read so their popups stay away.</summary>
    /// <remarks>Built on the test's own thread, which the engine and the game's context then belong to.</remarks>
    public static RoadGame Start(LocalizeUtil.Locale locale = LocalizeUtil.Locale.en, params UserData.TipsType[] tipsRead)
    {
        var scope = GameScope.EnterAsync(loadShippedTables: false).GetAwaiter().GetResult();
        var game = new RoadGame(scope, new HeadlessHost(now: new DateTime(2026, 5, 2, 10, 0, 0)));
        try
        {
            game.Boot(locale, tipsRead);
        }
        catch
        {
            game.Dispose();
            throw;
        }

        return game;
    }

    private void Boot(LocalizeUtil.Locale locale, UserData.TipsType[] tipsRead)
    {
        Ads = LocalAdNetwork.Install(Host.Runtime, countryCode: "jp", loadDelaySeconds: 0.1, advertSeconds: 1);
        TamselGame.BuildFirstScene(Host.Runtime, DataFolder.Resolve(Folder));
        var bootstrap = Host.Runtime.Roots.Select(r => r.GetComponent<Bootstrap>()).Single(b => b is not null)!;
        Assert.True(StepUntil(() => bootstrap.startTask is { IsCompleted: true }));
        Assert.True(bootstrap.startTask!.IsCompletedSuccessfully, bootstrap.startTask.Exception?.ToString());
        Manager = ViewManager.instance!;
        Assert.True(StepUntil(() => Host.IsActive("SelectLanguagePopup") && Manager.isIdle));
        Host.Step(10);
        Tap(locale == LocalizeUtil.Locale.ja ? "SelectJpButton" : "SelectEnButton");
        Assert.True(StepUntil(() => Host.IsActive("TitleView") && Manager.isIdle));
        foreach (var tips in tipsRead)
        {
            var save = UserData.instance.UpdateReadTips(tips);
            Assert.True(StepUntil(() => save.IsCompleted));
        }
    }

    /// <summary>Opens <typeparamref name="TView"/> on a cleared history and waits until it is shown and the manager is idle.</summary>
    public TView Open<TView>(object? parameter = null)
        where TView : Component, IViewBase
    {
        Manager.StartView<TView>(parameter, true);
        Assert.True(StepUntil(() => Manager.GetCurrentView()?.GetComponent<TView>() is not null && Manager.isIdle), string.Join("\n", logs));
        Host.Step(10);
        return Manager.GetCurrentView()!.GetComponent<TView>()!;
    }

    /// <summary>Steps frames until the condition holds, giving file reads and writes on worker threads real time to finish.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 20)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(0);
        }

        return condition();
    }

    /// <summary>Steps until no request is pending, then a few frames for tweens and the button lock.</summary>
    public void Settle()
    {
        Assert.True(StepUntil(() => Manager.isIdle), string.Join("\n", logs));
        Host.Step(10);
    }

    public Vector2 CentreOf(string name)
    {
        var target = Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active {name}.");
        return CentreOf(target);
    }

    public static Vector2 CentreOf(GameObject target)
    {
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public void Tap(string name)
    {
        Host.Tap(CentreOf(name));
        Host.Step(3);
    }

    public void Tap(GameObject target)
    {
        Host.Tap(CentreOf(target));
        Host.Step(3);
    }

    /// <summary>Holds the pointer on <paramref name="target"/> past the long-press time.</summary>
    public void LongPress(GameObject target)
    {
        Host.PointerDown(CentreOf(target));
        Host.StepSeconds(AnimationButton.DURATION_THRESHOLD + 0.2);
        Host.PointerUp();
        Host.Step(3);
    }

    public void PressBack()
    {
        Host.PressBack();
        Host.Step(2);
    }

    public IReadOnlyList<string> Texts() => Host.ReadTexts();

    /// <summary>The analytics events written so far, by name.</summary>
    public List<string> EventNames()
    {
        var path = Path.Combine(Folder, JsonLinesAnalyticsService.FileName);
        var names = new List<string>();
        if (!File.Exists(path))
        {
            return names;
        }

        foreach (var line in File.ReadAllLines(path))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            if (json.RootElement.TryGetProperty("event", out var name))
            {
                names.Add(name.GetString()!);
            }
        }

        return names;
    }

    /// <summary>The analytics events written so far, one JSON line each.</summary>
    public string[] EventLines()
    {
        var path = Path.Combine(Folder, JsonLinesAnalyticsService.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
    }

    public void Dispose()
    {
        _log.Dispose();
        _scope.Dispose();
    }
}
