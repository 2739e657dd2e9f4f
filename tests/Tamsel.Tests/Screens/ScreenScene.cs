using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Tamsel.Sound;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>
/// The game's real screens over the repository's assets and shipped tables, with a running view
/// manager and sound manager, for opening one screen directly and driving it with taps.
/// </summary>
internal sealed class ScreenScene : IDisposable
{
    private readonly WidgetScene _widgets;

    private ScreenScene(WidgetScene widgets)
    {
        _widgets = widgets;
        Sound = SoundManager.CreateInScene();
        Manager = ViewManager.Create();
        Step();
        Manager.Init();
    }

    public ViewManager Manager { get; }

    public SoundManager Sound { get; }

    public Foundation.TestEngine Engine => _widgets.Engine;

    /// <summary>The test's game context: its data folder and analytics.</summary>
    public Data.GameScope Scope => _widgets.Scope;

    public Tamsel.Monitoring.AnalyticsRecorder Analytics => _widgets.Analytics;

    public static ScreenScene Enter() => new(WidgetScene.Enter());

    public void Step(int frames = 1) => _widgets.Step(frames);

    public void StepSeconds(double seconds) => _widgets.StepSeconds(seconds);

    public void StepUntil(Func<bool> condition, int maxFrames = 600) => _widgets.StepUntil(condition, maxFrames);

    /// <summary>Steps until the view manager has nothing pending, then a few frames for the screen's own starts.</summary>
    public void Settle()
    {
        StepUntil(() => Manager.isIdle);
        Step(10);
    }

    public T Top<T>()
        where T : Component
        => Manager.GetCurrentView()!.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"The top view is {Manager.GetCurrentView()?.Name}, not {typeof(T).Name}.");

    public T? TopPopupContent<T>()
        where T : Component
        => Manager.GetCurrentPopup()?.GetComponentInChildren<T>();

    public void Tap(Component target)
    {
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        var point = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        Engine.Input.PointerPosition = point;
        Engine.Input.PointerDown = true;
        Step(2);
        Engine.Input.PointerDown = false;
        Step(3);
    }

    /// <summary>Holds the pointer on <paramref name="target"/> past the long-press time.</summary>
    public void LongPress(Component target)
    {
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        Engine.Input.PointerPosition = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        Engine.Input.PointerDown = true;
        StepSeconds(AnimationButton.DURATION_THRESHOLD + 0.2);
        Engine.Input.PointerDown = false;
        Step(3);
    }

    public void PressBack()
    {
        Engine.Input.BackKeyDown = true;
        Step();
        Engine.Input.BackKeyDown = false;
        Step();
    }

    public static string TextOf(GameObject root, string name) =>
        root.FindDeep(name)?.GetComponent<TextLabel>()?.Text ?? throw new Xunit.Sdk.XunitException($"No text {name}.");

    public void Dispose() => _widgets.Dispose();
}
