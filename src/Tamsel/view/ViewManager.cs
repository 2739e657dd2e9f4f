using Engine;
using Engine.Assets;
using Tamsel.Asset;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>
/// Owns every screen change: a stack of views and a stack of popups, changed only by one endless
/// event loop that serves one request at a time. Requests only fill a pending slot; a request for
/// a slot that is taken is dropped.
/// </summary>
public sealed partial class ViewManager : Tamsel.Common.SingletonComponent<ViewManager>
{
    internal const string VIEW_ADDRESS = "Views/";
    internal const string POPUP_ADDRESS = "Popups/";
    internal const string TRANSITION_ADDRESS = "Transitions/";

    // Set by the scene that carries the manager (see ViewManager.Layout.cs).
    internal Transform _foregroundViewParent = null!;
    internal Transform _backgroundViewParent = null!;
    internal Transform _viewTransitionParent = null!;
    internal GameObject _shield = null!;
    internal Transform _foregroundPopupParent = null!;
    internal Transform _backgroundPopupParent = null!;
    internal GameObject _popupShield = null!;

    private ViewControl _viewControl = null!;
    private ViewControl _popupControl = null!;
    private bool _isInitialized;
    private bool _isServing;

    /// <summary>Number of failures the loop recovered from; a test hook.</summary>
    internal int recoveredFailureCount { get; private set; }

    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _popupShield.SetActive(false);
        InitCovers();
        _viewControl = new ViewControl(_foregroundViewParent, _backgroundViewParent, _viewTransitionParent);
        _popupControl = new ViewControl(_foregroundPopupParent, _backgroundPopupParent, null);
        WaitForEvent(DestroyCancellationToken).Forget();
    }

    public void StartView<TView>(object? parameter = null, bool shouldClearHistory = false)
        where TView : class, IViewBase
        => StartViewInternal(typeof(TView), typeof(NormalTransition), parameter, shouldClearHistory);

    public void StartView<TView, TTransition>(object? parameter = null, bool shouldClearHistory = false)
        where TView : class, IViewBase
        where TTransition : class, IViewTransition
        => StartViewInternal(typeof(TView), typeof(TTransition), parameter, shouldClearHistory);

    /// <summary>Posts a popup; answers false when the request was dropped because the slot is taken.</summary>
    public bool StartPopup<TPopup>(object? parameter = null)
        where TPopup : class, IViewBase
        => StartPopupInternal(typeof(TPopup), typeof(NormalTransition), parameter, null);

    /// <summary>Posts a popup; answers false when the request was dropped because the slot is taken.</summary>
    public bool StartPopup<TPopup, TTransition>(object? parameter = null)
        where TPopup : class, IViewBase
        where TTransition : class, IViewTransition
        => StartPopupInternal(typeof(TPopup), typeof(TTransition), parameter, null);

    public bool BackView() => BackView<NormalTransition>();

    public bool BackView<TTransition>()
        where TTransition : class, IViewTransition
    {
        if (_viewControl.loadedViewStack.Count < 2 || _viewControl.waitingForUnloading is not null)
        {
            return false;
        }

        var top = _viewControl.loadedViewStack.Pop();
        _viewControl.waitingForUnloading = new UnloadingRequest(top.view, top.gameObject, typeof(TTransition), top.loadId);
        return true;
    }

    public bool ClosePopup()
    {
        if (_popupControl.loadedViewStack.Count == 0 || _popupControl.waitingForUnloading is not null)
        {
            return false;
        }

        var top = _popupControl.loadedViewStack.Pop();
        _popupControl.waitingForUnloading = new UnloadingRequest(top.view, top.gameObject, typeof(NormalTransition), top.loadId);
        return true;
    }

    public bool CanGoBack() => _viewControl.loadedViewStack.Count > 1;

    public GameObject? GetCurrentView() => _viewControl.loadedViewStack.TryPeek(out var top) ? top.gameObject : null;

    public GameObject? GetCurrentPopup() => _popupControl.loadedViewStack.TryPeek(out var top) ? top.gameObject : null;

    internal int viewCount => _viewControl.loadedViewStack.Count;

    internal int popupCount => _popupControl.loadedViewStack.Count;

    internal bool isIdle => _viewControl.waitingForLoading is null && _viewControl.waitingForUnloading is null
        && _popupControl.waitingForLoading is null && _popupControl.waitingForUnloading is null && !_isServing;

    internal bool isPopupUnloadPending => _popupControl.waitingForUnloading is not null;

    internal void StartViewInternal(Type viewType, Type transitionType, object? parameter, bool shouldClearHistory)
    {
        if (_viewControl.waitingForLoading is not null)
        {
            return;
        }

        _viewControl.waitingForLoading = new LoadingRequest(viewType, transitionType, parameter, shouldClearHistory, null);
    }

    /// <summary>
    /// Posts a popup. <paramref name="onAbandoned"/> runs when the popup will never run its life
    /// cycle to a close: the request was dropped, or serving it failed before the popup could show.
    /// Openers that await a result use it to complete their task with a default answer.
    /// </summary>
    internal bool StartPopupInternal(Type popupType, Type transitionType, object? parameter, Action? onAbandoned)
    {
        if (_popupControl.waitingForLoading is not null)
        {
            onAbandoned?.Invoke();
            return false;
        }

        _popupControl.waitingForLoading = new LoadingRequest(popupType, transitionType, parameter, false, onAbandoned);
        return true;
    }

    private async Task WaitForEvent(CancellationToken cancellationToken)
    {
        while (!cancellationToken.IsCancellationRequested)
        {
            await GameTask.NextFrame(cancellationToken);
            var handler = NextHandler();
            if (handler is null)
            {
                continue;
            }

            _isServing = true;
            try
            {
                await handler();
            }
            catch (Exception exception)
            {
                // The handlers recover on their own; this only keeps the loop alive if one cannot.
                Recovered(exception, "a request");
            }
            finally
            {
                _isServing = false;
            }
        }
    }

    private Func<Task>? NextHandler()
    {
        if (_viewControl.waitingForLoading is not null)
        {
            return LoadView;
        }

        if (_viewControl.waitingForUnloading is not null)
        {
            return UnloadView;
        }

        if (_popupControl.waitingForLoading is not null)
        {
            return LoadPopup;
        }

        if (_popupControl.waitingForUnloading is not null)
        {
            return UnloadPopup;
        }

        return Runtime.Input.BackKeyDown ? BackViewIfNeeded : null;
    }

    private async Task BackViewIfNeeded()
    {
        if (_viewControl.waitingForUnloading is not null || _popupControl.waitingForUnloading is not null)
        {
            return;
        }

        try
        {
            if (_popupControl.loadedViewStack.TryPeek(out var popup))
            {
                await popup.view.OnBackKeyPressed();
                if (popup.view.unloadWhenBackKeyPressed)
                {
                    ClosePopup();
                }
            }
            else if (_viewControl.loadedViewStack.TryPeek(out var view))
            {
                await view.view.OnBackKeyPressed();
                if (view.view.unloadWhenBackKeyPressed)
                {
                    BackView();
                }
            }
        }
        catch (Exception exception)
        {
            Recovered(exception, "back key");
        }
    }

    private void Recovered(Exception exception, string what)
    {
        recoveredFailureCount++;
        Log.Exception(exception, $"ViewManager: serving {what} failed; the screen was dropped");
    }

    private void DestroyAndRelease(GameObject? instance, string? loadId)
    {
        if (instance is not null && IsAlive(instance))
        {
            Destroy(instance);
        }

        if (loadId is not null)
        {
            AssetManager.instance?.Unload(loadId);
        }
    }

    /// <summary>
    /// Loads a template with manual release and builds its copy under <paramref name="parent"/>;
    /// a template that cannot be loaded gives no object and no id.
    /// </summary>
    private static async Task<(GameObject? instance, string? loadId)> InstantiateTemplate(string address, Transform parent)
    {
        var (template, loadId) = await AssetManager.instance!.LoadWithManuallyUnload<Template>(address);
        if (template is null)
        {
            return (null, null);
        }

        try
        {
            return (template.Instantiate(parent), loadId);
        }
        catch
        {
            AssetManager.instance?.Unload(loadId);
            throw;
        }
    }

    /// <summary>One stack of screens with its two pending slots.</summary>
    public sealed class ViewControl
    {
        public ViewControl(Transform foregroundParent, Transform backgroundParent, Transform? transitionParent)
        {
            this.foregroundParent = foregroundParent;
            this.backgroundParent = backgroundParent;
            this.transitionParent = transitionParent;
            waitingForLoading = null;
            waitingForUnloading = null;
            loadedViewStack = new Stack<LoadedView>();
        }

        public Transform foregroundParent { get; }

        public Transform backgroundParent { get; }

        public Transform? transitionParent { get; }

        public LoadingRequest? waitingForLoading { get; set; }

        public UnloadingRequest? waitingForUnloading { get; set; }

        public Stack<LoadedView> loadedViewStack { get; }
    }

    public sealed record LoadingRequest(Type viewType, Type transitionType, object? parameter, bool shouldClearHistory, Action? onAbandoned);

    public sealed record UnloadingRequest(IViewBase view, GameObject gameObject, Type transitionType, string loadId);

    public sealed record LoadedView(IViewBase view, GameObject gameObject, string loadId);
}
