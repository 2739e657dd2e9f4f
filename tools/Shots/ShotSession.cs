using System.Numerics;
using Engine;
using Engine.MonoGame;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Shots;

/// <summary>
/// What a scenario drives the window with: scripted taps, drags, long presses and the back key, waits
/// for named objects, and screenshots. All of it runs on the game's main thread; each step waits for
/// real frames, so what is saved is what the window drew.
/// </summary>
public sealed class ShotSession : IWindowDriver
{
    private readonly string _outputFolder;
    private InputState _scripted = InputState.Idle;
    private bool _backKey;
    private string? _pendingShot;
    private TaskCompletionSource? _shotSaved;

    public ShotSession(Runtime runtime, string outputFolder, LocalizeUtil.Locale locale)
    {
        Runtime = runtime;
        _outputFolder = outputFolder;
        Locale = locale;
    }

    public Runtime Runtime { get; }

    /// <summary>Where screenshots and a scenario's own records go.</summary>
    public string OutputFolder => _outputFolder;

    /// <summary>The language this run plays in; screenshots carry its suffix.</summary>
    public LocalizeUtil.Locale Locale { get; }

    /// <summary>The files saved so far.</summary>
    public List<string> Saved { get; } = new();

    /// <summary>The failure that ended the run, if any.</summary>
    public Exception? Failure { get; internal set; }

    public bool IsFinished { get; internal set; }

    /// <summary>How long a looping scenario plays, from <c>--minutes</c>; 0 when not given.</summary>
    public double Minutes { get; init; }

    public string? PendingShotPath => _pendingShot;

    string? IWindowDriver.PendingScreenshot => _pendingShot;

    InputState IWindowDriver.FilterInput(InputState fromWindow)
    {
        // The script owns the pointer; the window under a virtual display may never hold focus.
        var input = _scripted;
        input.PointerPresent = true;
        input.HasFocus = true;
        input.BackKeyDown = _backKey;
        _backKey = false;
        return input;
    }

    void IWindowDriver.ScreenshotSaved(string path)
    {
        _pendingShot = null;
        Saved.Add(path);
        Console.WriteLine($"shots: saved {path}");
        _shotSaved?.TrySetResult();
    }

    public ValueTask Frames(int count) => GameTask.DelayFrames(count);

    public ValueTask Seconds(double seconds) => GameTask.DelaySeconds(seconds);

    /// <summary>The first active object of that name, or null.</summary>
    public GameObject? Find(string name)
    {
        var roots = Runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (FindActive(roots[i].Transform, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Waits until an object of that name is active; fails after <paramref name="maxSeconds"/>.</summary>
    public async Task<GameObject> WaitFor(string name, double maxSeconds = 20)
    {
        var until = Runtime.Time.GameTime + maxSeconds;
        while (true)
        {
            if (Find(name) is { } found)
            {
                return found;
            }

            if (Runtime.Time.GameTime > until)
            {
                throw new TimeoutException($"No active \"{name}\" after {maxSeconds} s; the view on top is \"{ViewManager.instance?.GetCurrentView()?.Name}\", the popup \"{ViewManager.instance?.GetCurrentPopup()?.Name}\".");
            }

            await GameTask.NextFrame();
        }
    }

    /// <summary>The name of the screen on top of the view stack, or null.</summary>
    public string? CurrentView => ViewManager.instance?.GetCurrentView()?.Name;

    /// <summary>Waits until the screen on top is <paramref name="name"/> and the view manager is idle; fails after <paramref name="maxSeconds"/>.</summary>
    public async Task WaitForView(string name, double maxSeconds = 20)
    {
        var until = Runtime.Time.GameTime + maxSeconds;
        while (CurrentView != name || ViewManager.instance is not { isIdle: true })
        {
            if (Runtime.Time.GameTime > until)
            {
                throw new TimeoutException($"The screen on top is \"{CurrentView}\", not \"{name}\", after {maxSeconds} s.");
            }

            await GameTask.NextFrame();
        }
    }

    /// <summary>Closes a first-visit tips popup when one shows within a second (it opens a moment after its screen).</summary>
    public async Task DismissTips()
    {
        await Settle(0.4);
        for (var i = 0; i < 6 && Find("TipsPopup") is null; i++)
        {
            await Seconds(0.1);
        }

        if (Find("TipsPopup") is not null)
        {
            await Settle(0.3);
            await Back();
            await Settle(0.5);
        }
    }

    /// <summary>Presses the back key until the screen on top is <paramref name="name"/>; fails after <paramref name="maxPresses"/>.</summary>
    public async Task BackTo(string name, int maxPresses = 6)
    {
        for (var i = 0; i < maxPresses; i++)
        {
            await Settle(0.3);
            if (CurrentView == name && ViewManager.instance?.GetCurrentPopup() is null)
            {
                return;
            }

            await Back();
        }

        await WaitForView(name, 5);
    }

    /// <summary>Waits until the view manager serves nothing, then lets animations finish.</summary>
    public async Task Settle(double seconds = 0.6)
    {
        var manager = ViewManager.instance;
        var until = Runtime.Time.GameTime + 20;
        while (manager is not null && !manager.isIdle && Runtime.Time.GameTime < until)
        {
            await GameTask.NextFrame();
        }

        await GameTask.DelaySeconds(seconds);
    }

    /// <summary>The centre of a named object's rectangle, in screen points.</summary>
    public Vector2 CentreOf(string name)
    {
        var target = Find(name) ?? throw new InvalidOperationException($"No active \"{name}\" to tap.");
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public Task Tap(string name) => Tap(CentreOf(name));

    public async Task Tap(Vector2 point)
    {
        await Press(point, 3);
        await Release(3);
    }

    public async Task LongPress(string name, double seconds = 1.0)
    {
        await Press(CentreOf(name), 1);
        await GameTask.DelaySeconds(seconds);
        await Release(3);
    }

    public async Task Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        await Press(from, 2);
        for (var i = 1; i <= frames; i++)
        {
            _scripted.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            await GameTask.NextFrame();
        }

        await Release(3);
    }

    public async Task Back()
    {
        _backKey = true;
        await GameTask.DelayFrames(3);
    }

    /// <summary>Saves the next drawn frame as "<paramref name="name"/>_en.png" (or _ja) in the output folder.</summary>
    public async Task Shot(string name)
    {
        var path = Path.Combine(_outputFolder, $"{name}_{Locale}.png");
        _shotSaved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pendingShot = path;
        await _shotSaved.Task;
    }

    /// <summary>From the logos to the title screen: answers the language question with this run's language.</summary>
    public async Task BootToTitle()
    {
        await WaitFor("SelectLanguagePopup", 30);
        await Settle();
        await Tap(Locale == LocalizeUtil.Locale.ja ? "SelectJpButton" : "SelectEnButton");
        await WaitFor("TitleView");
        await Settle(1.0);
    }

    /// <summary>From the logos through the title and the consent questions to the screen after the title.</summary>
    public async Task BootPastTitle()
    {
        await BootToTitle();
        await Tap(new Vector2(640, 200));
        await WaitFor("AgreementPopup");
        await Settle();
        await Tap("Button3");
        await Settle(1.0);
        if (Find("AgreementPopup") is not null)
        {
            await Tap("Button3");
            await Settle(1.0);
        }

        await DismissTips();
    }

    private async Task Press(Vector2 point, int frames)
    {
        _scripted.PointerPosition = point;
        _scripted.PointerDown = true;
        await GameTask.DelayFrames(frames);
    }

    private async Task Release(int frames)
    {
        _scripted.PointerDown = false;
        await GameTask.DelayFrames(frames);
    }

    private static GameObject? FindActive(Transform transform, string name)
    {
        var go = transform.GameObject;
        if (!go.ActiveSelf)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (FindActive(transform.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
