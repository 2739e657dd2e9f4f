using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>
/// What the three power-up confirmations share: the frame's two buttons, the level stepper, and
/// the coins before and after the chosen target with the shortfall look.
/// </summary>
public abstract class PowerUpConfirmPopupContent : Component, IPopupContent
{
    public static readonly Color COLOR_NORMAL = PowerUpColors.COLOR_NORMAL;

    private static readonly Color s_shortfall = new(1f, 0f, 0f, 1f);

    internal TextLabel _message = null!;
    internal LevelController _levelController = null!;
    internal TextLabel _coinFromValue = null!;
    internal TextLabel _coinToValue = null!;
    internal PopupBase _popupBase = null!;
    internal int _currentToLevel;

    /// <summary>
    /// Opens the frame with <typeparamref name="TContent"/> and answers the chosen target level, or
    /// 0 when the player cancels. The back key closes the frame without calling a button handler,
    /// and a request the view manager drops never opens it: in both cases the frame's own task
    /// ends and the answer is 0, so the caller never waits for good.
    /// </summary>
    internal static async Task<int> Open<TContent>(string title, Func<Action<int>, object> createParam)
        where TContent : PowerUpConfirmPopupContent
    {
        var answer = new TaskCompletionSource<int>();
        var chosenLevel = 0;
        var param = createParam(level => chosenLevel = level);
        var closed = PopupBase.Show<TContent>(
            title,
            () => answer.TrySetResult(0) || true,
            LocalizeUtil.GetLocalizedString("common_button_cancel"),
            onButton2Clicked: () => answer.TrySetResult(chosenLevel) || true,
            button2Text: LocalizeUtil.GetLocalizedString("powerup_powerup_button"),
            isButton2DecideColor: true,
            innerParameter: param,
            needsPopupBaseInstance: true);
        _ = closed.ContinueWith(_ => answer.TrySetResult(0), TaskContinuationOptions.ExecuteSynchronously);
        return await answer.Task;
    }

    public abstract Task OnCreate(object? parameter);

    // The frame sets its buttons up after the content's creation: the shortfall look is applied again once shown.
    public Task OnShow()
    {
        Redraw();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnRepop()
    {
        Redraw();
        return GameTask.NextFrame().AsTask();
    }

    /// <summary>Draws the figures for <see cref="_currentToLevel"/>.</summary>
    protected abstract void Redraw();

    /// <summary>Keeps the frame and answers the inner parameter.</summary>
    protected T Unwrap<T>(object? parameter)
        where T : class
    {
        var wrapped = (PopupBase.InnerParameterWithPopupBaseInstance)parameter!;
        _popupBase = wrapped.popupBaseInstance;
        return (T)wrapped.innerParameter!;
    }

    /// <summary>The stepper's handler: keeps the target, redraws and passes it on.</summary>
    protected Action<int> LevelHandler(Action<int>? onLevelChanged) => level =>
    {
        _currentToLevel = level;
        Redraw();
        onLevelChanged?.Invoke(level);
    };

    protected void SetupCoins(long cost)
    {
        var coins = UserData.instance.coin;
        var left = coins - cost;
        _coinFromValue.Text = coins.ToString(CultureInfo.InvariantCulture);
        _coinToValue.Text = left.ToString(CultureInfo.InvariantCulture);
        if (left < 0)
        {
            _coinToValue.Color = s_shortfall;
            _popupBase.SetupButtonDisabled(1, static () => PowerUpScreen.Notify("powerup_notification_text_1"));
        }
        else
        {
            _coinToValue.Color = COLOR_NORMAL;
            _popupBase.SetupButtons();
        }
    }

    protected static string Gain(int value, int current)
        => string.Format(CultureInfo.InvariantCulture, "{0} (+{1})", value, value - current);
}
