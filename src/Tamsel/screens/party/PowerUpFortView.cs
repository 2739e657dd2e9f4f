/*
 * Runs the fort power-up from selection to saved result. OnPreShow selects FortMaxLevel, and
 * RefreshViews redraws coins, panel, icons and button from UserData; an icon tap changes the
 * selection and redraws again. The button starts RunPowerUp, which awaits the confirmation, pays
 * and saves through SaveUserData, then plays the effect and refreshes. _isConfirming and
 * _isEffectPlaying keep a second run from starting meanwhile, and the latter also holds back
 * navigation.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;

namespace Tamsel.View;

/// <summary>
/// The fort power-up: four parameter icons, the selected parameter's panel and the power-up
/// button that confirms a target level, pays, saves and plays the effect.
/// </summary>
public sealed class PowerUpFortView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HeaderCoin _headerCoin = null!;
    internal PowerUpFortDetailView _powerUpDetailView = null!;
    internal List<PowerUpFortParameterIcon> _powerUpFortParameterIcons = new();
    internal AnimationButton _powerUpButton = null!;
    internal GameObject _effectObject = null!;
    internal PowerUpEffectAnimation _effectAnimation = null!;
    internal FooterBack _footerBack = null!;
    internal PowerUpPointData.PointParameter _selectedPointParameter;
    internal bool _isEffectPlaying;
    private bool _isConfirming;

    public bool unloadWhenBackKeyPressed => !_isEffectPlaying;

    public Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("camp_powerup_title"), false, null);
        _footerBack.SetOnClick(GoBack);
        _selectedPointParameter = PowerUpPointData.PointParameter.FortMaxLevel;
        RefreshViews();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    public void RefreshViews()
    {
        _headerCoin.Refresh();
        _powerUpDetailView.Setup(_selectedPointParameter);
        for (var i = 0; i < _powerUpFortParameterIcons.Count; i++)
        {
            // The highlight goes by position in the list while a tap reports the icon's own
            // _pointParameter, so the list order must match the enum's numbers.
            _powerUpFortParameterIcons[i].Setup(i == (int)_selectedPointParameter, OnParameterSelected);
        }

        SetupPowerUpButton();
    }

    public void SetupPowerUpButton()
    {
        var point = UserData.instance.point;
        var price = point.GetNextLevelCost(_selectedPointParameter);
        // A price of 0 marks the maximum level. Forget lets the click handler return while
        // RunPowerUp goes on.
        PowerUpScreen.SetupPowerUpButton(_powerUpButton, price == 0, UserData.instance.coin >= price, () => RunPowerUp().Forget());
    }

    /// <summary>Pays and, only when the payment went through, sets the parameter's level and saves.</summary>
    public async Task<bool> SaveUserData(PowerUpPointData.PointParameter pointParameter, int toLevel, int cost)
    {
        // AddCoin is both check and payment: on false the level stays as it is and nothing is
        // saved.
        if (!UserData.instance.AddCoin(-cost))
        {
            return false;
        }

        var point = UserData.instance.point;
        switch (pointParameter)
        {
            case PowerUpPointData.PointParameter.FortMaxLevel:
                point.SetFortMaxLevel(toLevel);
                break;
            case PowerUpPointData.PointParameter.FortHp:
                point.SetFortHp(toLevel);
                break;
            case PowerUpPointData.PointParameter.CharacterSlot:
                point.SetCharacterSlot(toLevel);
                break;
            case PowerUpPointData.PointParameter.CostIncreaseBonus:
                point.SetCostIncreaseBonus(toLevel);
                break;
        }

        await UserData.instance.Save();
        return true;
    }

    public Task ShowPowerUpEffect() => PowerUpScreen.ShowPowerUpEffect(_effectObject);

    internal async Task RunPowerUp()
    {
        if (_isEffectPlaying || _isConfirming)
        {
            return;
        }

        // Fixed for the whole run, since an icon tap during the awaits may change
        // _selectedPointParameter.
        var target = _selectedPointParameter;
        var fromLevel = UserData.instance.point.GetLevelByType(target);
        if (UserData.instance.point.IsMaxLevel(target))
        {
            return;
        }

        var maxLevel = PowerUpPointData.GetMaxLevelByType(target);
        int toLevel;
        // Set before the await so that another tap during the confirmation returns at the top;
        // finally clears it even if Show throws.
        _isConfirming = true;
        try
        {
            toLevel = await PowerUpFortConfirmPopup.Show(target);
        }
        finally
        {
            _isConfirming = false;
        }

        // The cancel answer 0 ends here too. With fromLevel 3 and maxLevel 10, targets 4 to 10
        // pass.
        if (toLevel <= fromLevel || toLevel > maxLevel)
        {
            return;
        }

        _isEffectPlaying = true;
        try
        {
            var cost = PowerUpPointData.GetCostByTypeAndLevel(target, fromLevel, toLevel);
            if (!await SaveUserData(target, toLevel, cost))
            {
                PowerUpScreen.Notify("powerup_notification_text_1");
                return;
            }

            AnalyticsEventSender.SendPowerUpCampEvent(fromLevel, toLevel, PowerUpPointData.GetJaNameByType(target));
            await ShowPowerUpEffect();
        }
        finally
        {
            // Runs after success, a failed payment and exceptions alike. The inner finally clears
            // the flag even if the refresh throws; otherwise the power-up and the way back would
            // stay blocked.
            try
            {
                RefreshViews();
            }
            finally
            {
                _isEffectPlaying = false;
            }
        }
    }

    private void OnParameterSelected(PowerUpPointData.PointParameter pointParameter)
    {
        _selectedPointParameter = pointParameter;
        RefreshViews();
    }

    private void GoBack()
    {
        // The footer button obeys the same condition as the back key.
        if (unloadWhenBackKeyPressed)
        {
            ViewManager.instance?.BackView();
        }
    }
}
