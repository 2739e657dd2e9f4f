/*
 * Confirms a fort power-up and answers the chosen level through the base class's Open. Show hands
 * the parameter over in a Param; OnCreate unwraps it, fills the fixed texts and connects the level
 * stepper. After that a step runs LevelHandler, which stores the target and calls Redraw, and that
 * ends in SetupForLevel for the coins and the new value.
 */
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Localize;

namespace Tamsel.View;

/// <summary>The confirmation of a fort power-up: the target level, the coins before and after, and the parameter's new value.</summary>
public sealed class PowerUpFortConfirmPopup : PowerUpConfirmPopupContent
{
    internal TextLabel _updatedParameterLabel = null!;
    internal TextLabel _updatedParameterValue = null!;
    internal PowerUpPointData.PointParameter _pointParameter;
    /// <summary>
    /// Stays false until OnCreate has stored the popup base and the parameter, so an earlier Redraw
    /// draws nothing.
    /// </summary>
    private bool _isCreated;

    public static Task<int> Show(PowerUpPointData.PointParameter pointParameter) => Open<PowerUpFortConfirmPopup>(
        LocalizeUtil.GetLocalizedString("camp_powerup_title"),
        onLevelChanged => new Param { pointParameter = pointParameter, onLevelChanged = onLevelChanged });

    public override Task OnCreate(object? parameter)
    {
        var param = Unwrap<Param>(parameter);
        _pointParameter = param.pointParameter;
        _isCreated = true;
        _message.Text = string.Format(LocalizeUtil.GetLocalizedString("camp_powerup_confirmation_text"), PowerUpPointData.GetNameByType(_pointParameter));
        _updatedParameterLabel.Text = PowerUpPointData.GetParameterNameByType(_pointParameter);
        var level = UserData.instance.point.GetLevelByType(_pointParameter);
        // The handler also passes the level to Param.onLevelChanged, which is how Open learns the
        // choice. _isCreated is already true, so a call from within Setup can redraw.
        _levelController.Setup(level, PowerUpPointData.GetMaxLevelByType(_pointParameter), LevelHandler(param.onLevelChanged));
        SetupForLevel(_pointParameter, _currentToLevel);
        return GameTask.NextFrame().AsTask();
    }

    public void SetupForLevel(PowerUpPointData.PointParameter pointParameter, int toLevel)
    {
        var level = UserData.instance.point.GetLevelByType(pointParameter);
        SetupCoins(PowerUpPointData.GetCostByTypeAndLevel(pointParameter, level, toLevel));
        // Shown as the new value with its gain: 120 against a current 100 reads 120 (+20).
        _updatedParameterValue.Text = Gain(
            PowerUpPointData.GetValueByTypeAndLevel(pointParameter, toLevel),
            PowerUpPointData.GetValueByTypeAndLevel(pointParameter, level));
    }

    protected override void Redraw()
    {
        if (_isCreated)
        {
            SetupForLevel(_pointParameter, _currentToLevel);
        }
    }

    public sealed class Param
    {
        public PowerUpPointData.PointParameter pointParameter;
        public Action<int>? onLevelChanged;
    }
}
