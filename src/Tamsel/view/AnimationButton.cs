using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>
/// The common button of every screen: shrinks while pressed and springs back through 1.1 on
/// release, clicks only when released inside the rectangle where it was pressed, plays a sound by
/// kind, fires a long press after 1 s when a handler is given, and lets only one button of the
/// whole game be in action at a time, until two frames after its press ends.
/// </summary>
public sealed partial class AnimationButton : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, ICancelHandler
{
    public const int PARALLEL_ACTION_LIMIT = 1;
    public const float DURATION_THRESHOLD = 1.0f;

    internal const string SE_POSITIVE = "SE/tamsel_se_02";
    internal const string SE_BACKWARD = "SE/tamsel_se_03";
    internal const string SE_NEGATIVE = "SE/tamsel_se_05";

    private readonly Color _disabledColor = new(0.6f, 0.6f, 0.6f, 1f);
    private RectangleF? _rectOnPointerDown;
    private float _timePressStarted;
    private Action? _onPointerDown;
    private Action? _onPointerUp;
    private Action? _onPointerExit;
    private Action? _onClick;
    private Action? _onLongPress;
    private string? _se;
    private bool _needsAnimation = true;
    private bool _isOneShot;

    /// <summary>The rectangle measured and scaled; the button's own transform when not set.</summary>
    internal Transform? _target;

    private Transform _buttonRectTransform => _target ?? Transform;

    private bool _longPressEnabled => _onLongPress is not null;

    public bool IsNeedAnimation
    {
        set => _needsAnimation = value;
    }

    /// <summary>Buttons in action in the game running here.</summary>
    internal static int _inActionCount => GameContext.current.buttonsInAction;

    public bool IsPressed() => GameContext.Of(Runtime).buttonsInAction > 0 && _rectOnPointerDown.HasValue;

    public void SetupAdvance(Action? onClick, Action? onLongPress, Action? onPointerDown, Action? onPointerUp, Action? onPointerExit, string? se, bool needsAnimation, bool isOneShot)
    {
        _onClick = onClick;
        _onLongPress = onLongPress;
        _onPointerDown = onPointerDown;
        _onPointerUp = onPointerUp;
        _onPointerExit = onPointerExit;
        _se = se;
        _needsAnimation = needsAnimation;
        _isOneShot = isOneShot;
    }

    public void Setup(Action? onClick, Action? onLongPress = null, string? se = null, bool needsAnimation = true, bool isOneShot = false)
        => SetupAdvance(onClick, onLongPress, null, null, null, se, needsAnimation, isOneShot);

    public void SetupAsPositiveButton(Action? onClick, Action? onLongPress = null, bool isOneShot = false)
    {
        Setup(onClick, onLongPress, SE_POSITIVE, true, isOneShot);
        ApplyTint(Color.White);
    }

    public void SetupAsBackwardButton(Action? onClick, Action? onLongPress = null, bool isOneShot = false)
    {
        Setup(onClick, onLongPress, SE_BACKWARD, true, isOneShot);
        ApplyTint(Color.White);
    }

    public void SetupAsNegativeButton(Action? onClick, Action? onLongPress = null, bool isOneShot = false, bool useDisabledColor = false)
    {
        Setup(onClick, onLongPress, SE_NEGATIVE, true, isOneShot);
        ApplyTint(useDisabledColor ? _disabledColor : Color.White);
    }

    public void SetupAsDisabledButton(Action? onClick = null, Action? onLongPress = null, bool isOneShot = false)
    {
        Setup(onClick, onLongPress, SE_NEGATIVE, false, isOneShot);
        ApplyTint(_disabledColor);
    }

    /// <summary>A press; ignored entirely while any button is in action.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (GameContext.Of(Runtime).buttonsInAction >= PARALLEL_ACTION_LIMIT || !IsActiveAndEnabled)
        {
            return;
        }

        MarkAsPressed();
        _onPointerDown?.Invoke();
        if (_needsAnimation)
        {
            ScaleDown().Forget();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // A press the engine cancels (focus lost) also gets its up first: it must not click.
        if (eventData.Canceled)
        {
            OnCancel(eventData);
            return;
        }

        var screenPosition = eventData.Position;
        if (!IsPressed())
        {
            return;
        }

        _onPointerUp?.Invoke();
        if (Contains(_rectOnPointerDown!.Value, screenPosition))
        {
            PlaySe();
            if (_needsAnimation)
            {
                ScaleUpWithOutBack().Forget();
            }

            _onClick?.Invoke();
            if (_isOneShot)
            {
                _onClick = null;
                _onLongPress = null;
            }
        }
        else if (_needsAnimation)
        {
            ScaleUp().Forget();
        }

        // A click handler that disabled this button has already released it.
        if (_rectOnPointerDown.HasValue)
        {
            ReserveUnMarkingAsPressed().Forget();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsPressed() || Contains(_rectOnPointerDown!.Value, eventData.Position))
        {
            return;
        }

        _onPointerExit?.Invoke();
        if (_needsAnimation)
        {
            ScaleUp().Forget();
        }

        ReserveUnMarkingAsPressed().Forget();
    }

    /// <summary>
    /// The engine cancels a press whose release will never come (focus lost): the press ends
    /// like a drag out, so the global lock is given back.
    /// </summary>
    public void OnCancel(PointerEventData eventData)
    {
        if (!IsPressed())
        {
            return;
        }

        if (_needsAnimation)
        {
            ScaleUp().Forget();
        }

        ReserveUnMarkingAsPressed().Forget();
    }

    protected override void Update()
    {
        if (!IsPressed() || _onLongPress is null || (float)Runtime.Time.GameTime - _timePressStarted < DURATION_THRESHOLD)
        {
            return;
        }

        PlaySe();
        _onLongPress();
        if (_isOneShot)
        {
            _onClick = null;
            _onLongPress = null;
        }

        ScaleUp().Forget();
        if (_rectOnPointerDown.HasValue)
        {
            ReserveUnMarkingAsPressed().Forget();
        }
    }

    protected override void OnDisable()
    {
        if (IsPressed())
        {
            ScaleUp().Forget();
            ReserveUnMarkingAsPressed().Forget();
        }
    }

    private static bool Contains(RectangleF rect, Vector2 point)
        => point.X >= rect.XMin && point.X < rect.XMax && point.Y >= rect.YMin && point.Y < rect.YMax;

    private void MarkAsPressed()
    {
        GameContext.Of(Runtime).buttonsInAction++;
        _rectOnPointerDown = GetCurrentRect();
        _timePressStarted = (float)Runtime.Time.GameTime;
    }

    private async Task ReserveUnMarkingAsPressed()
    {
        _rectOnPointerDown = null;
        _timePressStarted = 0;
        // Counted on the game, not the button: a button destroyed meanwhile still gives the lock back.
        var context = GameContext.Of(Runtime);
        try
        {
            await GameTask.DelayFrames(2);
        }
        finally
        {
            context.buttonsInAction = Math.Max(context.buttonsInAction - 1, 0);
        }
    }

    private void PlaySe()
    {
        if (string.IsNullOrEmpty(_se))
        {
            return;
        }

        if (GameContext.Of(Runtime).buttonSePlayer is { } player)
        {
            player(_se);
        }
        else
        {
            SoundManager.instance?.PlaySe(_se);
        }
    }

    private Task ScaleDown() => ScaleTo(0.8f, 0.1f);

    private Task ScaleUp() => ScaleTo(1f, 0.1f);

    private async Task ScaleUpWithOutBack()
    {
        var target = _buttonRectTransform;
        await Tween.Sequence()
            .Append(target.DOScale(1.1f, 0.1f))
            .Append(target.DOScale(1f, 0.02f))
            .SetLink(GameObject);
    }

    private async Task ScaleTo(float scale, float duration)
        => await _buttonRectTransform.DOScale(scale, duration).SetLink(GameObject);
}
