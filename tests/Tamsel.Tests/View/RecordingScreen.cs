/*
 * Gives the view tests screens that log their life-cycle calls as "TypeName.Method" in a list kept
 * per thread. A test sets the static creation callback, which Awake invokes, and uses it to attach
 * hooks to a screen before its life cycle starts. The sealed subclasses add nothing but a type
 * name, which is what tells their log entries apart.
 */
using Engine;
using Engine.Tasks;
using Tamsel.View;

namespace Tamsel.Tests.View;

/// <summary>A screen that overrides nothing but records every call of its life cycle.</summary>
internal abstract class RecordingScreen : Component, IViewBase
{
    // Thread statics take the runtime's t_ prefix, which the s_ rule does not know.
#pragma warning disable IDE1006
    [ThreadStatic]
    private static List<string>? t_calls;
#pragma warning restore IDE1006

    /// <summary>
    /// Being thread static, the callback is seen only by the thread that set it, and it applies to
    /// later screens there until it is replaced.
    /// </summary>
    [ThreadStatic]
    public static Action<RecordingScreen>? created;

    /// <summary>
    /// Created on first use, because an initializer on a thread-static field would run for one
    /// thread only.
    /// </summary>
    public static List<string> Calls => t_calls ??= new List<string>();

    /// <summary>
    /// Settable so that a test can change the answer even while the back key handler is running.
    /// </summary>
    public bool unloadWhenBackKeyPressed { get; set; } = true;

    public Func<RecordingScreen, Task>? onPreShow;
    public Func<RecordingScreen, Task>? onPostShow;
    public Func<RecordingScreen, Task>? onBackKey;
    public Func<RecordingScreen, Task>? onUnload;

    public object? parameter;

    protected override void Awake() => created?.Invoke(this);

    public string Name => GetType().Name;

    /// <summary>
    /// Logs first, waits a frame, then runs the hook. A hook that throws therefore still leaves its
    /// log entry, and the exception arrives through the returned task.
    /// </summary>
    public async Task OnPreShow(object? parameter)
    {
        this.parameter = parameter;
        Calls.Add(Name + ".OnPreShow");
        await GameTask.NextFrame();
        if (onPreShow is not null)
        {
            await onPreShow(this);
        }
    }

    public async Task OnPostShow()
    {
        Calls.Add(Name + ".OnPostShow");
        await GameTask.NextFrame();
        if (onPostShow is not null)
        {
            await onPostShow(this);
        }
    }

    public async Task OnBackKeyPressed()
    {
        Calls.Add(Name + ".OnBackKeyPressed");
        await GameTask.NextFrame();
        if (onBackKey is not null)
        {
            await onBackKey(this);
        }
    }

    public async Task OnUnload()
    {
        await Record(nameof(OnUnload));
        if (onUnload is not null)
        {
            await onUnload(this);
        }
    }

    public Task OnPreShowFromStack() => Record(nameof(OnPreShowFromStack));

    public Task OnPostShowFromStack() => Record(nameof(OnPostShowFromStack));

    /// <summary>
    /// Logged at the moment of destruction, so its place in the list shows the order relative to
    /// the other calls.
    /// </summary>
    protected override void OnDestroy() => Calls.Add(Name + ".Destroyed");

    private Task Record(string what)
    {
        Calls.Add(Name + "." + what);
        return GameTask.NextFrame().AsTask();
    }
}

internal sealed class ViewA : RecordingScreen;

internal sealed class ViewB : RecordingScreen;

internal sealed class ViewC : RecordingScreen;

internal sealed class ViewD : RecordingScreen;

internal sealed class PopupA : RecordingScreen;

internal sealed class PopupB : RecordingScreen;

/// <summary>A screen that keeps every default of the life cycle.</summary>
internal sealed class PlainView : Component, IViewBase;

