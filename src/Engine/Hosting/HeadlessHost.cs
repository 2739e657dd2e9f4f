using System.Numerics;
using Engine.Assets;
using Engine.Graphics;
using Engine.Tasks;

namespace Engine.Hosting;

/// <summary>
/// Runs an engine without a window: frames of exactly 1/60 s on a <see cref="ManualClock"/> that
/// moves with them, input injected as <see cref="InputState"/> frames, and the screen read back by
/// object names and texts. Between frames it waits (bounded) for the catalogue's worker-thread
/// reads, so a load asked for in one frame always completes in the next.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Seconds per frame.</summary>
    public const float FrameTime = 1f / 60f;

    private static readonly TimeSpan s_loadWait = TimeSpan.FromSeconds(10);

    private readonly List<ITextSource> _texts = new();
    private InputState _idle = InputState.Idle;
    private long _steps;

    /// <summary>Creates an engine with the given seed and wall-clock time (default 2026-01-01 09:00).</summary>
    public HeadlessHost(int seed = 0, DateTime? now = null, string? assetsRoot = null)
        : this(new HostOptions { Seed = seed }, now, assetsRoot)
    {
    }

    /// <summary>Creates an engine for <paramref name="options"/>.</summary>
    public HeadlessHost(HostOptions options, DateTime? now = null, string? assetsRoot = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Clock = new ManualClock(now ?? new DateTime(2026, 1, 1, 9, 0, 0));
        Runtime = new Runtime(Clock, options.Seed);
        Runtime.SetSystem(options);
        MainThreadScheduler.Of(Runtime);
        if (assetsRoot is not null)
        {
            AssetCatalogue.Install(Runtime, assetsRoot);
        }

        Display = Display.Of(Runtime);
        Display.SetSize(options.Width, options.Height);
    }

    /// <summary>The engine.</summary>
    public Runtime Runtime { get; }

    /// <summary>The wall clock; it advances 1/60 s with every frame.</summary>
    public ManualClock Clock { get; }

    /// <summary>Screen size and safe area.</summary>
    public Display Display { get; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount => Runtime.Time.FrameCount;

    /// <summary>The input of the last frame run.</summary>
    public InputState LastInput { get; private set; } = InputState.Idle;

    /// <summary>Raised after every frame, for tests that watch each frame.</summary>
    public event Action<HeadlessHost>? FrameStepped;

    /// <summary>Runs <paramref name="frames"/> frames without new input (the pointer stays as it was).</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepFrame(_idle);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (tested before each frame); false if it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            StepFrame(_idle);
        }

        return condition();
    }

    /// <summary>Runs the frames that cover <paramref name="seconds"/> of game time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Sets the screen size in pixels.</summary>
    public void SetScreenSize(int width, int height) => Display.SetSize(width, height);

    /// <summary>Sets the safe area.</summary>
    public void SetSafeArea(RectangleF safeArea) => Display.SafeArea = safeArea;

    /// <summary>Sets the wall clock; it goes on advancing with the frames.</summary>
    public void SetClock(DateTime now) => Clock.Now = now;

    /// <summary>Sets the seed of random sources created from now on.</summary>
    public void SetSeed(int seed) => Runtime.SetSeed(seed);

    /// <summary>Gives or takes the window focus from the next frame on.</summary>
    public void SetFocus(bool hasFocus) => _idle.HasFocus = hasFocus;

    /// <summary>A tap: one frame with the pointer down at <paramref name="point"/>, the next with it up at the same point.</summary>
    public void Tap(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    /// <summary>Runs one frame with the pointer going down at <paramref name="point"/>; it stays down in later frames until <see cref="PointerUp"/>.</summary>
    public void PointerDown(Vector2 point)
    {
        _idle.PointerDown = true;
        _idle.PointerPosition = point;
        StepFrame(_idle);
    }

    /// <summary>Runs one frame with the pointer moved to <paramref name="point"/>, keeping the button as it is.</summary>
    public void PointerMove(Vector2 point)
    {
        _idle.PointerPosition = point;
        StepFrame(_idle);
    }

    /// <summary>Runs one frame with the pointer going up where it is.</summary>
    public void PointerUp()
    {
        _idle.PointerDown = false;
        StepFrame(_idle);
    }

    /// <summary>
    /// A drag: down at <paramref name="from"/>, then <paramref name="frames"/> frames moving in
    /// equal steps to <paramref name="to"/>, then up at <paramref name="to"/>.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        var steps = Math.Max(1, frames);
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        }

        PointerUp();
    }

    /// <summary>Runs one frame in which the back key goes down.</summary>
    public void PressBack()
    {
        var input = _idle;
        input.BackKeyDown = true;
        StepFrame(input);
    }

    /// <summary>The first object named <paramref name="name"/> that is active in the hierarchy (depth first, in tree order), or null.</summary>
    public GameObject? Find(string name)
    {
        var roots = Runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindActive(roots[i].Transform, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether an object of that name is active in the hierarchy.</summary>
    public bool IsActive(string name) => Find(name) is not null;

    /// <summary>The texts of the enabled text components on active objects, in tree order.</summary>
    public IReadOnlyList<string> ReadTexts()
    {
        var result = new List<string>();
        var roots = Runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].ActiveInHierarchy)
            {
                continue;
            }

            _texts.Clear();
            roots[i].GetComponentsInChildren(false, _texts);
            foreach (var source in _texts)
            {
                if (source is not Component component || component.IsActiveAndEnabled)
                {
                    result.Add(source.Text);
                }
            }
        }

        _texts.Clear();
        return result;
    }

    private static GameObject? FindActive(Transform transform, string name)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return null;
        }

        if (gameObject.Name == name)
        {
            return gameObject;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = FindActive(transform.GetChild(i), name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void StepFrame(in InputState input)
    {
        // Advance by whole ticks that add up exactly: 1/60 s is not a whole number of ticks.
        _steps++;
        var ticks = _steps * TimeSpan.TicksPerSecond / 60 - (_steps - 1) * TimeSpan.TicksPerSecond / 60;
        Clock.Advance(TimeSpan.FromTicks(ticks));

        // Reads asked for since the last frame (by it, or by a test between frames) finish first,
        // so they complete in this frame whatever the disk's speed.
        Runtime.FindSystem<AssetCatalogue>()?.WaitForPendingReads(s_loadWait);
        WorkerJobs.WaitForIdle(s_loadWait);
        LastInput = input;
        Runtime.RunFrame(FrameTime, input);
        FrameStepped?.Invoke(this);
    }
}
