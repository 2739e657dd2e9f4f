using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The layout phase of the UI of one engine: fits every root canvas to the screen, runs the
/// layout steps added by layout components, resolves every rect transform under a canvas so local
/// positions are current, then runs the steps that need final rectangles (text layout).
/// </summary>
public sealed class UISystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Action> _layoutSteps = new();
    private readonly List<Action> _lateSteps = new();

    private UISystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The UI system of <paramref name="runtime"/>, installed on first use.</summary>
    public static UISystem Of(Runtime runtime) => runtime.GetSystem(static rt =>
    {
        var system = new UISystem(rt);
        rt.AddSystem(FrameSlot.CanvasLayout, system.RunLayout);
        return system;
    });

    /// <summary>Adds work that runs in the layout phase after the canvases are fitted to the screen and before rectangles are resolved.</summary>
    public void AddLayoutStep(Action step) => _layoutSteps.Add(step);

    /// <summary>Removes a step added with <see cref="AddLayoutStep"/>.</summary>
    public void RemoveLayoutStep(Action step) => _layoutSteps.Remove(step);

    /// <summary>Adds work that runs at the end of the layout phase, on resolved rectangles.</summary>
    public void AddLateLayoutStep(Action step) => _lateSteps.Add(step);

    /// <summary>Runs the layout phase now (the frame does this itself; tests may call it after changing sizes).</summary>
    public void RunLayout()
    {
        var screen = Screen.Of(_runtime);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsRootCanvas)
            {
                canvas.FitToScreen(screen);
            }
        }

        for (var i = 0; i < _layoutSteps.Count; i++)
        {
            _layoutSteps[i]();
        }

        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsRootCanvas)
            {
                ResolveTree(_canvases[i].Transform);
            }
        }

        for (var i = 0; i < _lateSteps.Count; i++)
        {
            _lateSteps[i]();
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private static void ResolveTree(Transform transform)
    {
        if (!transform.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (transform is RectTransform rect)
        {
            rect.Resolve();
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            ResolveTree(transform.GetChild(i));
        }
    }
}
