/*
 * Pools tap effects and follows the pointer with polling waits that end when the manager is
 * destroyed. Init must come after CreateInScene has wired the object; it fills the pool and starts
 * WaitForTap. That loop waits for a new press, shows an effect at the pointer and starts a
 * separate wait for the hold effect. When an effect's particles stop, the callback set in
 * SetupParticleSystem puts it back into the pool. The flag and the position set by IsTapped tie
 * the steps of one press together.
 */
using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Asset;
using Tamsel.Common;

namespace Tamsel.TapEffect;

/// <summary>
/// Shows a short effect wherever the screen is pressed, and a hold effect while a press stays
/// still for half a second. It only watches the input; buttons receive the same presses.
/// </summary>
public sealed class TapEffectManager : SingletonComponent<TapEffectManager>
{
    public const int NUM_OF_TAP_EFFECT_INSTANCE_ON_INIT = 5;

    private const int HOLD_DELAY_MILLISECONDS = 500;
    /// <summary>
    /// Compared with distances in screen points, so a move of 0.05 keeps the hold and a move of 1
    /// ends it.
    /// </summary>
    private const double MOVE_TOLERANCE = 0.1;

    internal Func<Transform?, GameObject> _tapEffectTemplate = null!;
    internal Func<Transform?, GameObject> _holdEffectTemplate = null!;
    internal Transform _tapEffectField = null!;
    internal Transform _disabledTapEffectContainer = null!;

    private Stack<GameObject> _tapEffectCache = new();
    /// <summary>
    /// True from the first poll of a press until a poll finds the pointer up, so one press counts
    /// once.
    /// </summary>
    private bool _isTapEventAlreadyFired;
    private Vector3 _previousTappedPosition;
    private GameObject _holdObject = null!;
    private Sprite? _particleSprite;

    internal int pooledCount => _tapEffectCache.Count;

    internal GameObject holdObject => _holdObject;

    internal Transform tapEffectField => _tapEffectField;

    /// <summary>The manager's object with its two parents: the field that shows effects and the container of idle ones.</summary>
    public static TapEffectManager CreateInScene()
    {
        var root = new GameObject(nameof(TapEffectManager));
        var field = new GameObject("TapEffectField", root.Transform);
        field.AddComponent<RectTransform>().StretchToParent();

        // Screen-space canvases draw after the world, so the effects need a canvas of their own
        // in front of every other one; it takes no touches.
        var canvas = field.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = TapEffectTemplates.SORTING_LAYER;
        canvas.SortingOrder = TapEffectTemplates.SORTING_ORDER;
        canvas.OverrideSorting = true;
        var disabled = new GameObject("DisabledTapEffectContainer", root.Transform);
        var manager = root.AddComponent<TapEffectManager>();
        manager._tapEffectField = field.Transform;
        manager._disabledTapEffectContainer = disabled.Transform;
        // The sprite field is read when an effect is built, so effects built before the picture
        // loads get null and later ones get the picture.
        manager._tapEffectTemplate = parent => TapEffectTemplates.BuildTapEffect(parent, manager._particleSprite);
        manager._holdEffectTemplate = parent => TapEffectTemplates.BuildHoldEffect(parent, manager._particleSprite);
        return manager;
    }

    public void Init()
    {
        _tapEffectCache = new Stack<GameObject>();
        DestroyChildren(_disabledTapEffectContainer);
        DestroyChildren(_tapEffectField);

        for (var i = 0; i < NUM_OF_TAP_EFFECT_INSTANCE_ON_INIT; i++)
        {
            var effect = _tapEffectTemplate(null);
            effect.SetActive(false);
            effect.Transform.SetParent(_disabledTapEffectContainer);
            SetupParticleSystem(effect);
            _tapEffectCache.Push(effect);
        }

        _holdObject = _holdEffectTemplate(null);
        _holdObject.SetActive(false);
        _holdObject.Transform.SetParent(_disabledTapEffectContainer);

        LoadParticleSprite().Forget();
        WaitForTap().Forget();
    }

    private async Task LoadParticleSprite()
    {
        // Until the picture is there the particles are plain squares; nothing waits for it.
        if (AssetManager.instance is not { } assets)
        {
            return;
        }

        var sprite = await assets.Load<Sprite>(TapEffectTemplates.PARTICLE_SPRITE_ADDRESS, GameObject);
        if (sprite is null || !IsAlive(this))
        {
            return;
        }

        _particleSprite = sprite;
        // Idle effects are inactive, so they must be included; otherwise the pooled ones would
        // stay plain squares.
        foreach (var system in GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Sprite = sprite;
        }
    }

    private async Task WaitForTap()
    {
        var token = DestroyCancellationToken;
        while (!token.IsCancellationRequested)
        {
            await GameTask.WaitUntil(IsTapped, token);
            ShowTapEffect();
            // Not awaited, so the next press is noticed while this one may still turn into a hold.
            ShowHoldEffectWithDelay().Forget();
        }
    }

    private static bool IsPressed()
    {
        var input = Runtime.Current.Input;
        return input.PointerPresent && input.PointerDown;
    }

    /// <summary>
    /// Has side effects, so a second poller would take presses away from WaitForTap. Polls of up,
    /// down, down, up, down return false, true, false, false, true, and each true also stores the
    /// position that IsTapReleasedOrMoved measures from.
    /// </summary>
    private bool IsTapped()
    {
        if (!IsPressed())
        {
            _isTapEventAlreadyFired = false;
            return false;
        }

        if (_isTapEventAlreadyFired)
        {
            return false;
        }

        _previousTappedPosition = GetTappedWorldPosition() ?? Vector3.Zero;
        _isTapEventAlreadyFired = true;
        return true;
    }

    private Vector3? GetTappedWorldPosition()
    {
        if (!IsPressed())
        {
            return null;
        }

        // The effects' canvas is laid over the screen, so its world points are screen points.
        var screen = Runtime.Input.PointerPosition;
        return new Vector3(screen, 0f);
    }

    private void ShowTapEffect()
    {
        // The pointer is read again here; if it is up by now, no effect is shown.
        if (GetTappedWorldPosition() is not { } position)
        {
            return;
        }

        // A sixth effect while five are showing finds the pool empty and is built on the spot; it
        // joins the pool when it stops, so the pool can grow.
        if (!_tapEffectCache.TryPop(out var effect))
        {
            effect = _tapEffectTemplate(null);
            SetupParticleSystem(effect);
        }

        effect.Transform.SetParent(_tapEffectField);
        effect.Transform.Position = position with { Z = 0f };
        // Activated last, so the effect first appears at its new position.
        effect.SetActive(true);
    }

    private async Task ShowHoldEffectWithDelay()
    {
        var token = DestroyCancellationToken;
        var winner = await GameTask.WhenAny(
            GameTask.Delay(HOLD_DELAY_MILLISECONDS, token),
            GameTask.WaitUntil(IsTapReleasedOrMoved, token));
        // Index 1 is the release or move. Let go after 200 ms, it wins and no hold effect is
        // shown; still down at 500 ms, the delay wins with index 0.
        if (winner == 1)
        {
            DismissHoldEffect();
            return;
        }

        ShowHoldEffect();
        await GameTask.WaitUntil(IsTapReleasedOrMoved, token);
        DismissHoldEffect();
    }

    private bool IsTapReleasedOrMoved()
    {
        if (!IsPressed() || GetTappedWorldPosition() is not { } position)
        {
            return true;
        }

        return Vector3.Distance(position, _previousTappedPosition) > MOVE_TOLERANCE;
    }

    private void ShowHoldEffect()
    {
        if (GetTappedWorldPosition() is not { } position)
        {
            return;
        }

        _holdObject.Transform.SetParent(_tapEffectField);
        _holdObject.Transform.Position = position with { Z = 0f };
        _holdObject.SetActive(true);
    }

    private void DismissHoldEffect()
    {
        // The hold object can be gone by the time a wait ends.
        if (!IsAlive(_holdObject))
        {
            return;
        }

        _holdObject.Transform.SetParent(_disabledTapEffectContainer);
        _holdObject.SetActive(false);
    }

    /// <summary>
    /// Must run once per effect: a second call would add another TapEffect, whose callback would
    /// push the same object into the pool again.
    /// </summary>
    private void SetupParticleSystem(GameObject effect)
    {
        var system = effect.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (system is not null)
        {
            system.StopAction = ParticleStopAction.Callback;
        }

        effect.AddComponent<TapEffect>().SetOnParticleSystemStopped(() =>
        {
            // Effect and manager may be destroyed before the particles stop; a dead object must
            // not enter the pool.
            if (!IsAlive(effect) || !IsAlive(this))
            {
                return;
            }

            effect.Transform.SetParent(_disabledTapEffectContainer);
            effect.SetActive(false);
            _tapEffectCache.Push(effect);
        });
    }

    private static void DestroyChildren(Transform parent)
    {
        // Counts down so that a child leaving the list does not shift those still to be visited.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            Destroy(parent.GetChild(i).GameObject);
        }
    }
}
