using Engine;
using Engine.Text;
using Engine.UI;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>A short message over the current screen for a given time; a tap ends the wait early.</summary>
public sealed class NotificationPopup : Component, IViewBase
{
    private const float FADE_SECONDS = 0.2f;

    internal Image _label = null!;
    internal TextLabel _message = null!;
    internal CanvasGroup _group = null!;
    internal Button _dismissButton = null!;
    private Param? _param;
    private CancellationTokenSource? _cts;
    private bool _isUnloaded;

    public static Task Show(string message, int durationMilliSeconds)
    {
        var source = new TaskCompletionSource();
        var param = new Param { message = message, durationMilliSeconds = durationMilliSeconds, waitTaskSource = source };
        // A request the manager drops would never show: the caller's task then ends at once.
        ViewManager.instance!.StartPopupInternal(typeof(NotificationPopup), typeof(NullTransition), param, () => source.TrySetResult());
        return source.Task;
    }

    public Task OnPreShow(object? parameter)
    {
        _param = (Param)parameter!;
        _message.Text = _param.message;
        _label.GameObject.SetActive(false);
        _dismissButton.GameObject.SetActive(false);
        _dismissButton.OnClick.RemoveListener(OnDismissClicked);
        _dismissButton.OnClick.AddListener(OnDismissClicked);
        _cts = new CancellationTokenSource();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShow()
    {
        _dismissButton.GameObject.SetActive(true);
        _group.Alpha = 0f;
        _group.GameObject.SetActive(true);
        TweenWait.Fade(_group, 1f, FADE_SECONDS);
        WaitAndHide().Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnUnload()
    {
        _isUnloaded = true;
        return GameTask.NextFrame().AsTask();
    }

    /// <summary>The tap area's click: ends the wait at once.</summary>
    internal void OnDismissClicked() => _cts?.Cancel();

    private async Task WaitAndHide()
    {
        var param = _param!;
        try
        {
            await GameTask.Delay(param.durationMilliSeconds, _cts!.Token);
        }
        catch (OperationCanceledException)
        {
        }

        await TweenWait.Fade(_group, 0f, FADE_SECONDS);
        // Closed by the back key already, or covered by another popup: closing now would take
        // the wrong popup off the stack.
        var manager = ViewManager.instance;
        if (!_isUnloaded && manager is not null && ReferenceEquals(manager.GetCurrentPopup(), GameObject) && !manager.isPopupUnloadPending)
        {
            manager.ClosePopup();
        }

        param.waitTaskSource.TrySetResult();
    }

    protected override void OnDestroy() => _cts?.Dispose();

    public sealed class Param
    {
        public string message = string.Empty;
        public int durationMilliSeconds;
        public TaskCompletionSource waitTaskSource = null!;
    }
}
