using Engine;

namespace Tamsel.View;

/// <summary>A short message over the current screen for a given time; a tap ends the wait early.</summary>
public sealed class NotificationPopup : Component, IViewBase
{
    private const float FADE_SECONDS = 0.2f;

    internal GameObject _label = null!;
    internal GameObject _dismissButton = null!;
    internal GameObject _group = null!;
    internal string _message = string.Empty;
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
        _message = _param.message;
        _label.SetActive(false);
        _dismissButton.SetActive(false);
        _cts = new CancellationTokenSource();
        return ViewTasks.NextFrame();
    }

    public Task OnPostShow()
    {
        _dismissButton.SetActive(true);
        CoverVisuals.FadeAlpha(_group, 0f, 0f, CancellationToken.None).Forget();
        _group.SetActive(true);
        CoverVisuals.FadeAlpha(_group, 1f, FADE_SECONDS, CancellationToken.None).Forget();
        WaitAndHide().Forget();
        return ViewTasks.NextFrame();
    }

    public Task OnUnload()
    {
        _isUnloaded = true;
        return ViewTasks.NextFrame();
    }

    /// <summary>The tap area's click: ends the wait at once.</summary>
    internal void OnDismissClicked() => _cts?.Cancel();

    private async Task WaitAndHide()
    {
        var param = _param!;
        try
        {
            await ViewTasks.Delay(param.durationMilliSeconds, _cts!.Token);
        }
        catch (OperationCanceledException)
        {
        }

        await CoverVisuals.FadeAlpha(_group, 0f, FADE_SECONDS, CancellationToken.None);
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
