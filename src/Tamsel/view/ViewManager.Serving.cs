/*
 * Serves the requests that WaitForEvent finds in the pending slots: opening or closing a view, and
 * opening or closing a popup. Views change behind the fade of a transition object, while popups
 * have none and scale in through AppearPopup. The loop awaits one handler at a time, so two
 * handlers never work on the stacks together, though BackView and ClosePopup can still pop an
 * entry while a handler is waiting. An opening screen joins loadedViewStack only after its
 * post-show, and until then the handler's locals are what track it for cleanup. A closing screen
 * was popped before its request was posted, so the request alone carries its object and load id.
 */
using System.Numerics;
using Engine;
using Engine.Tasks;
using Engine.Tweens;

namespace Tamsel.View;

// The handlers of the event loop. Each one frees its slot and lowers its shield whatever happens:
// a screen that fails to load or throws in its life cycle is destroyed and released, the failure
// is logged, and the loop goes on serving requests.
public sealed partial class ViewManager
{
    // Far off to the side as well: depth alone hides nothing in a 2D draw list.
    private static readonly Vector3 s_outOfSight = new(100000, 0, 10000000);

    private async Task LoadView()
    {
        // The request stays in its slot while it is served and is cleared only in the finally
        // block. Until then StartViewInternal drops further view requests and isIdle stays false.
        var request = _viewControl.waitingForLoading;
        if (request is null)
        {
            return;
        }

        _shield.SetActive(true);
        var control = _viewControl;
        GameObject? transitionObject = null;
        string? transitionLoadId = null;
        GameObject? viewObject = null;
        string? viewLoadId = null;
        IViewBase? view = null;
        var preShown = false;
        try
        {
            IViewTransition transition;
            (transition, transitionObject, transitionLoadId) = await CreateTransition(request.transitionType, control.transitionParent!);
            await transition.ShowFade();

            if (control.loadedViewStack.TryPeek(out var covered))
            {
                // The covered view is moved only once the fade is shown. It stays on the stack, so
                // a later failure can bring it back through RestoreTopViewAfterFailure.
                covered.gameObject.Transform.SetParent(control.backgroundParent);
            }

            if (request.shouldClearHistory)
            {
                // The view just moved to the background is still on the stack, so it is cleared
                // with the rest. From here on no earlier view is left to restore.
                await ClearHistory(control);
            }

            (viewObject, viewLoadId) = await InstantiateTemplate(TemplateAddress.View(request.viewType), control.foregroundParent);
            // InstantiateTemplate gives a null object and a null id for a template that cannot be
            // loaded. FetchComponent turns that into an exception, so past this line both are set.
            view = FetchComponent<IViewBase>(viewObject, request.viewType, VIEW_ADDRESS);
            await view.OnPreShow(request.parameter);
            // Set only after OnPreShow has completed, because AbandonScreen calls OnUnload on the
            // strength of this flag.
            preShown = true;

            await transition.DismissFade();
            DestroyAndRelease(transitionObject, transitionLoadId);
            // Cleared so that a failure in OnPostShow below does not release the same load id a
            // second time in the catch block.
            transitionObject = null;
            transitionLoadId = null;

            await view.OnPostShow();
            // The push comes last, so viewCount and CanGoBack ignore the new view until its
            // post-show is over. With one view stacked and no clearing, the count stays 1 up to
            // here and then becomes 2.
            control.loadedViewStack.Push(new LoadedView(view, viewObject!, viewLoadId!));
            viewObject = null;
        }
        catch (Exception exception)
        {
            Recovered(exception, "opening " + request.viewType.Name);
            await AbandonScreen(view, preShown, viewObject, viewLoadId);
            DestroyAndRelease(transitionObject, transitionLoadId);
            RestoreTopViewAfterFailure(control);
        }
        finally
        {
            _shield.SetActive(false);
            control.waitingForLoading = null;
        }
    }

    private async Task UnloadView()
    {
        // BackView has already popped the closing view and put it in this slot. It refuses further
        // calls until the finally block empties the slot.
        var request = _viewControl.waitingForUnloading;
        if (request is null)
        {
            return;
        }

        _shield.SetActive(true);
        var control = _viewControl;
        GameObject? transitionObject = null;
        string? transitionLoadId = null;
        var closingReleased = false;
        try
        {
            IViewTransition transition;
            (transition, transitionObject, transitionLoadId) = await CreateTransition(request.transitionType, control.transitionParent!);
            await transition.ShowFade();

            await request.view.OnUnload();
            DestroyAndRelease(request.gameObject, request.loadId);
            // Tells the catch block that the closing view is gone, so a failure while the
            // uncovered view is coming back does not release it twice.
            closingReleased = true;

            // BackView needs at least two views and pops one, so with two stacked one is left
            // here. Should the stack be empty all the same, Peek throws and the catch block takes
            // over.
            var uncovered = control.loadedViewStack.Peek();
            await uncovered.view.OnPreShowFromStack();
            // The view is prepared by OnPreShowFromStack while still under the background parent,
            // and moves forward before the fade is dismissed.
            uncovered.gameObject.Transform.SetParent(control.foregroundParent);

            await transition.DismissFade();
            DestroyAndRelease(transitionObject, transitionLoadId);
            transitionObject = null;
            transitionLoadId = null;

            await uncovered.view.OnPostShowFromStack();
        }
        catch (Exception exception)
        {
            Recovered(exception, "closing a view");
            if (!closingReleased)
            {
                DestroyAndRelease(request.gameObject, request.loadId);
            }

            DestroyAndRelease(transitionObject, transitionLoadId);
            RestoreTopViewAfterFailure(control);
        }
        finally
        {
            _shield.SetActive(false);
            control.waitingForUnloading = null;
        }
    }

    private async Task LoadPopup()
    {
        var request = _popupControl.waitingForLoading;
        if (request is null)
        {
            return;
        }

        // Unlike the view shield, this one stays up after a successful opening. It is lowered only
        // when no popup is left on the stack, in UnloadPopup or RestoreTopPopupAfterFailure.
        _popupShield.SetActive(true);
        var control = _popupControl;
        GameObject? popupObject = null;
        string? popupLoadId = null;
        IViewBase? popup = null;
        var preShown = false;
        try
        {
            if (control.loadedViewStack.TryPeek(out var covered))
            {
                await DisappearPopup();
                covered.gameObject.Transform.SetParent(control.backgroundParent);
            }

            (popupObject, popupLoadId) = await InstantiateTemplate(TemplateAddress.Popup(request.viewType), control.foregroundParent);
            popup = FetchComponent<IViewBase>(popupObject, request.viewType, POPUP_ADDRESS);
            // OnPreShow may take several frames, so the popup waits out of sight until one of the
            // branches below moves it to zero.
            popupObject!.Transform.LocalPosition = s_outOfSight;

            await popup.OnPreShow(request.parameter);
            preShown = true;
            // For popups the transition type is only compared and no transition is created:
            // NullTransition shows the popup at once, and any other type gets the same scale-in.
            if (request.transitionType == typeof(NullTransition))
            {
                popupObject.Transform.LocalPosition = Vector3.Zero;
            }
            else
            {
                await AppearPopup(popupObject);
            }

            await popup.OnPostShow();
            control.loadedViewStack.Push(new LoadedView(popup, popupObject, popupLoadId!));
            popupObject = null;
        }
        catch (Exception exception)
        {
            Recovered(exception, "opening " + request.viewType.Name);
            await AbandonScreen(popup, preShown, popupObject, popupLoadId);
            // Runs after AbandonScreen, so a popup that finished its pre-show has had its chance
            // to unload before the opener is told.
            request.onAbandoned?.Invoke();
            RestoreTopPopupAfterFailure(control);
        }
        finally
        {
            control.waitingForLoading = null;
        }
    }

    private async Task UnloadPopup()
    {
        var request = _popupControl.waitingForUnloading;
        if (request is null)
        {
            return;
        }

        var control = _popupControl;
        var closingReleased = false;
        try
        {
            await request.view.OnUnload();
            await DisappearPopup();
            DestroyAndRelease(request.gameObject, request.loadId);
            closingReleased = true;

            if (!control.loadedViewStack.TryPeek(out var uncovered))
            {
                // This was the last popup. The return still passes through the finally block,
                // which frees the slot.
                _popupShield.SetActive(false);
                return;
            }

            await uncovered.view.OnPreShowFromStack();
            uncovered.gameObject.Transform.SetParent(control.foregroundParent);
            await AppearPopup(uncovered.gameObject);
            await uncovered.view.OnPostShowFromStack();
        }
        catch (Exception exception)
        {
            Recovered(exception, "closing a popup");
            if (!closingReleased)
            {
                DestroyAndRelease(request.gameObject, request.loadId);
            }

            RestoreTopPopupAfterFailure(control);
        }
        finally
        {
            control.waitingForUnloading = null;
        }
    }

    private async Task ClearHistory(ViewControl control)
    {
        // Stack enumeration runs top first, the order the views are unloaded and destroyed in.
        var cleared = control.loadedViewStack.ToArray();
        // The stack is emptied before the first await, so BackView and CanGoBack answer false
        // while the old views unload.
        control.loadedViewStack.Clear();
        var unloads = new Task[cleared.Length];
        for (var i = 0; i < cleared.Length; i++)
        {
            unloads[i] = UnloadClearedView(cleared[i].view);
        }

        // The unloads overlap, and no object is destroyed until all of them have ended.
        // UnloadClearedView catches failures itself, so one bad view does not stop the release
        // loop below.
        await Task.WhenAll(unloads);
        for (var i = 0; i < cleared.Length; i++)
        {
            DestroyAndRelease(cleared[i].gameObject, cleared[i].loadId);
        }
    }

    // The cleared views are gone either way: one that fails to unload must not keep the new view
    // from arriving, or the player would be left with no screen at all.
    private async Task UnloadClearedView(IViewBase view)
    {
        try
        {
            await view.OnUnload();
        }
        catch (Exception exception)
        {
            Recovered(exception, "unloading a cleared view");
        }
    }

    private async Task<(IViewTransition transition, GameObject? instance, string? loadId)> CreateTransition(Type transitionType, Transform parent)
    {
        if (transitionType == typeof(NullTransition))
        {
            // No template is involved, so there is nothing to release. DestroyAndRelease ignores
            // nulls, which spares the callers a special case.
            return (new NullTransition(), null, null);
        }

        var (instance, loadId) = await InstantiateTemplate(TemplateAddress.Transition(transitionType), parent);
        try
        {
            return (FetchComponent<IViewTransition>(instance, transitionType, TRANSITION_ADDRESS), instance, loadId);
        }
        catch
        {
            // The caller has not received the tuple yet and its locals are still null, so the
            // instance and its load id must be given back here.
            DestroyAndRelease(instance, loadId);
            throw;
        }
    }

    private static T FetchComponent<T>(GameObject? instance, Type type, string folder)
        where T : class
    {
        if (instance is null)
        {
            throw new InvalidOperationException($"The template \"{folder}{type.Name}\" could not be loaded.");
        }

        var components = instance.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The type test demands the requested class or a subclass, and the cast gives the
            // caller its interface. The first match in component order wins, and children are not
            // searched.
            if (type.IsInstanceOfType(components[i]) && components[i] is T match)
            {
                return match;
            }
        }

        throw new InvalidOperationException($"The template \"{folder}{type.Name}\" has no {type.Name} on its root.");
    }

    private async Task AbandonScreen(IViewBase? screen, bool preShown, GameObject? instance, string? loadId)
    {
        // A screen that got as far as its pre-show may hold counted covers or an opener's task:
        // its unload is what gives them back.
        if (screen is not null && preShown && instance is not null && IsAlive(instance))
        {
            try
            {
                await screen.OnUnload();
            }
            catch (Exception exception)
            {
                // Logged directly and not through Recovered, because the caller has already
                // counted this request in recoveredFailureCount.
                Log.Exception(exception, "ViewManager: unloading a failed screen");
            }
        }

        DestroyAndRelease(instance, loadId);
    }

    private static void RestoreTopViewAfterFailure(ViewControl control)
    {
        if (control.loadedViewStack.TryPeek(out var top))
        {
            top.gameObject.Transform.SetParent(control.foregroundParent);
        }
    }

    private void RestoreTopPopupAfterFailure(ViewControl control)
    {
        if (control.loadedViewStack.TryPeek(out var top))
        {
            top.gameObject.Transform.SetParent(control.foregroundParent);
            // The failure may have struck in the middle of AppearPopup, with the scale still
            // between its start and 1, so position and scale are set to their final values.
            top.gameObject.Transform.LocalPosition = Vector3.Zero;
            top.gameObject.Transform.LocalScale = Vector3.One;
        }
        else
        {
            _popupShield.SetActive(false);
        }
    }

    /// <summary>
    /// Plays no animation: it only lets one frame pass before the caller goes on.
    /// </summary>
    private static Task DisappearPopup() => GameTask.NextFrame().AsTask();

    private static async Task AppearPopup(GameObject popup)
    {
        var transform = popup.Transform;
        transform.LocalPosition = Vector3.Zero;
        // Starts at 70 percent and grows to full size. The OutBack ease goes slightly past 1
        // before it settles there.
        transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        await transform.DOScale(Vector3.One, POPUP_APPEAR_SECONDS).SetEase(Ease.OutBack).SetLink(popup);
    }

    /// <summary>
    /// The handlers await this tween, so it also delays OnPostShow and OnPostShowFromStack.
    /// </summary>
    internal const float POPUP_APPEAR_SECONDS = 0.15f;
}
