/*
 * Runs the screen where the player selects an owned special attack and raises its level for coins.
 * OnPreShow selects the first attack in sort order and fills panel, list and button; a tap in the
 * list reaches OnSelected, which refills panel and button. The button starts RunPowerUp, which
 * asks for a target level, has SaveUserData pay and store it, plays the effect and redraws through
 * RefreshViews. _isConfirming and _isEffectPlaying stop a second run from starting meanwhile.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;

namespace Tamsel.View;

/// <summary>
/// The special-attack power-up: the selected owned special attack's panel, the carousel of owned
/// special attacks and the power-up button that confirms a target level, pays, saves and plays the effect.
/// </summary>
public sealed class PowerUpSpecialAttackView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HeaderCoin _headerCoin = null!;
    internal PowerUpSpecialAttackDetailView _powerUpDetailView = null!;
    internal PowerUpSubjectList _powerUpSubjectList = null!;
    internal AnimationButton _powerUpButton = null!;
    internal GameObject _effectObject = null!;
    internal PowerUpEffectAnimation _effectAnimation = null!;
    internal FooterBack _footerBack = null!;
    internal int _selectedSpecialAttackId;
    internal bool _isEffectPlaying;
    private bool _isConfirming;

    /// <summary>
    /// False from the payment until the views are redrawn; GoBack reads it too, so the footer
    /// button obeys the same rule.
    /// </summary>
    public bool unloadWhenBackKeyPressed => !_isEffectPlaying;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("special_powerup_title"), false, null);
        _footerBack.SetOnClick(GoBack);
        var owned = UserData.instance.GetSpecialAttackList()
            .OrderBy(record => record.specialAttack?.SortId ?? int.MaxValue)
            .ToList();
        // At least one special attack must be owned here, as the first of the list becomes the
        // selection.
        _selectedSpecialAttackId = owned[0].specialAttackId;
        await _powerUpDetailView.Setup(_selectedSpecialAttackId);
        _powerUpSubjectList.Setup(PowerUpSubjectList.Mode.SpecialAttack, _selectedSpecialAttackId, OnSelected);
        SetupPowerUpButton();
        await GameTask.NextFrame();
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    public void SetupPowerUpButton()
    {
        var record = UserData.instance.GetUserSpecialAttackBySpecialAttackId(_selectedSpecialAttackId)!;
        var price = SpecialAttackCostData.GetDataByLevelToNeedCoin(record.level);
        var isMaxLevel = record.level >= record.specialAttack!.MaxLevel;
        // Coins are compared with the price shown on the panel, for one level. A higher target can
        // cost more, which AddCoin decides at payment.
        PowerUpScreen.SetupPowerUpButton(_powerUpButton, isMaxLevel, UserData.instance.coin >= price, () => RunPowerUp().Forget());
    }

    /// <summary>Pays and, only when the payment went through, sets the level and saves.</summary>
    public async Task<bool> SaveUserData(int targetSpecialAttackId, int toLevel, int cost)
    {
        var record = UserData.instance.GetUserSpecialAttackBySpecialAttackId(targetSpecialAttackId);
        if (record is null || !UserData.instance.AddCoin(-cost))
        {
            return false;
        }

        record.SetLevel(toLevel);
        await UserData.instance.Save();
        return true;
    }

    public Task ShowPowerUpEffect() => PowerUpScreen.ShowPowerUpEffect(_effectObject);

    public void RefreshViews()
    {
        _headerCoin.Refresh();
        // Not awaited: Setup writes its texts before its first await, so just the icon can arrive
        // later.
        _powerUpDetailView.Setup(_selectedSpecialAttackId).Forget();
        _powerUpSubjectList.RefreshItems();
        SetupPowerUpButton();
    }

    internal async Task RunPowerUp()
    {
        if (_isEffectPlaying || _isConfirming)
        {
            return;
        }

        var targetId = _selectedSpecialAttackId;
        var record = UserData.instance.GetUserSpecialAttackBySpecialAttackId(targetId)!;
        // Read before the payment, so the analytics event can still report the old level after
        // SaveUserData has set the new one.
        var fromLevel = record.level;
        var maxLevel = record.specialAttack!.MaxLevel;
        if (fromLevel >= maxLevel)
        {
            return;
        }

        int toLevel;
        _isConfirming = true;
        try
        {
            toLevel = await PowerUpSpecialAttackConfirmPopup.Show(targetId);
        }
        finally
        {
            _isConfirming = false;
        }

        // From level 3 with a maximum of 10, answers 4 to 10 go on; 3 or lower ends the run with
        // nothing paid.
        if (toLevel <= fromLevel || toLevel > maxLevel)
        {
            return;
        }

        // Nothing is awaited between the clearing of _isConfirming and this line, so no tap can
        // slip in between the two guards.
        _isEffectPlaying = true;
        try
        {
            var cost = SpecialAttackCostData.GetCost(fromLevel, toLevel);
            if (!await SaveUserData(targetId, toLevel, cost))
            {
                PowerUpScreen.Notify("powerup_notification_text_1");
                return;
            }

            AnalyticsEventSender.SendPowerUpSpecialAttackEvent(fromLevel, toLevel, record.specialAttack.jaName);
            await ShowPowerUpEffect();
        }
        finally
        {
            // The redraw also follows a refused payment or an exception. The inner finally clears
            // the flag even if the redraw throws; otherwise the button and the way back would stay
            // blocked.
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

    // A selection is honoured at any time: the power-up under way keeps the target it started with.
    private bool OnSelected(int specialAttackId)
    {
        _selectedSpecialAttackId = specialAttackId;
        _powerUpDetailView.Setup(specialAttackId).Forget();
        SetupPowerUpButton();
        // True tells the list to leave its frame on the tapped attack.
        return true;
    }

    private void GoBack()
    {
        if (unloadWhenBackKeyPressed)
        {
            ViewManager.instance?.BackView();
        }
    }
}
