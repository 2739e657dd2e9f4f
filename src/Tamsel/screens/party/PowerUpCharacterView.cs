/*
 * Lets the player pick an owned character and raise its level for coins. A pick goes through
 * OnSelected to ChangeCharacter, which reloads the panel and the button; a power-up goes through
 * RunPowerUp, which confirms, pays and saves in SaveUserData, plays the effect and refreshes the
 * views. The flags for changing, confirming and playing keep these paths from overlapping where
 * they would disturb each other. They are set before the awaits they guard and cleared in finally
 * blocks.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Monitoring;

namespace Tamsel.View;

/// <summary>
/// The character power-up: the selected owned character's panel, the carousel of owned
/// characters with a caption toggle, and the power-up button that confirms a target level, pays,
/// saves and plays the effect.
/// </summary>
public sealed class PowerUpCharacterView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HeaderCoin _headerCoin = null!;
    internal PowerUpCharacterDetailView _powerUpDetailView = null!;
    internal PowerUpSubjectList _powerUpSubjectList = null!;
    internal AnimationButton _powerUpButton = null!;
    internal AnimationButton _costModeButton = null!;
    internal AnimationButton _levelModeButton = null!;
    internal GameObject _effectObject = null!;
    internal PowerUpEffectAnimation _effectAnimation = null!;
    internal FooterBack _footerBack = null!;
    internal int _selectedCharacterId;
    /// <summary>
    /// True from the confirmed target level until the views are refreshed, so it covers the payment
    /// and the save as well as the effect.
    /// </summary>
    internal bool _isEffectPlaying;
    /// <summary>
    /// True while the panel loads a newly picked character; further picks and the power-up button
    /// are ignored meanwhile.
    /// </summary>
    internal bool _isCharacterChanging;

    // From the power-up tap until the confirmation has answered: a second tap must not open a second one.
    private bool _isConfirming;

    /// <summary>
    /// Leaving is refused while a power-up is being paid, saved and shown.
    /// </summary>
    public bool unloadWhenBackKeyPressed => !_isEffectPlaying;

    private static int maxLevel => CharacterPowerUpCostData.dataList!.Count;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("chara_powerup_title"), false, null);
        _footerBack.SetOnClick(GoBack);
        // Characters without a master row get the largest sort key and come last, so one that has
        // a row is preferred as the first selection.
        var owned = UserData.instance.GetCharacterList()
            .OrderBy(record => record.character?.SortId ?? int.MaxValue)
            .ToList();
        // Relies on the player owning at least one character; the first in sort order starts out
        // selected.
        _selectedCharacterId = owned[0].characterId;
        await _powerUpDetailView.Setup(_selectedCharacterId);
        _powerUpSubjectList.Setup(PowerUpSubjectList.Mode.Character, _selectedCharacterId, OnSelected);
        _levelModeButton.Setup(ShowCostCaptions, null, "SE/tamsel_se_04", true);
        _costModeButton.Setup(ShowLevelCaptions, null, "SE/tamsel_se_04", true);
        // The visible button stands for the current caption mode: the level button shows with
        // level captions, and a tap on it switches to costs.
        _costModeButton.GameObject.SetActive(false);
        _levelModeButton.GameObject.SetActive(true);
        // The list reads its caption type when it redraws, so the type is set before RefreshItems.
        _powerUpSubjectList._currentInformationType = CharacterIcon.Mode.Level;
        _powerUpSubjectList.RefreshItems();
        SetupPowerUpButton();
        await CharacterIcon.CacheOwnedCharacterIcons(GameObject);
    }

    public Task OnPostShow() => GameTask.NextFrame().AsTask();

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    public void SetupPowerUpButton()
    {
        var record = UserData.instance.GetUserCharacterByCharacterId(_selectedCharacterId)!;
        var price = CharacterPowerUpCostData.GetDataByLevelToNeedCoin(record.level);
        var isMaxLevel = record.level >= maxLevel;
        // Having exactly the price is enough. The button depends on level, coins and selection, so
        // this must run again after any of them changes.
        PowerUpScreen.SetupPowerUpButton(_powerUpButton, isMaxLevel, UserData.instance.coin >= price, () => RunPowerUp().Forget());
    }

    /// <summary>
    /// Pays <paramref name="cost"/> and, only when the payment went through, sets the level and
    /// saves. Answers whether the power-up happened.
    /// </summary>
    public async Task<bool> SaveUserData(int targetCharacterId, int toLevel, int cost)
    {
        var record = UserData.instance.GetUserCharacterByCharacterId(targetCharacterId);
        // Payment comes first: when AddCoin refuses, the level is untouched and nothing is saved.
        if (record is null || !UserData.instance.AddCoin(-cost))
        {
            return false;
        }

        // Set before the save, so the spent coins and the new level are stored together.
        record.SetLevel(toLevel);
        await UserData.instance.Save();
        return true;
    }

    public Task ShowPowerUpEffect() => PowerUpScreen.ShowPowerUpEffect(_effectObject);

    public async Task RefreshViews()
    {
        _headerCoin.Refresh();
        // Uses the present selection and not the character that was powered up, since another may
        // have been picked while the confirmation was open.
        await _powerUpDetailView.Setup(_selectedCharacterId);
        _powerUpSubjectList.RefreshItems();
        SetupPowerUpButton();
    }

    internal async Task RunPowerUp()
    {
        // While a character is loading, the button still belongs to the one before, so a tap then
        // is ignored as well.
        if (_isEffectPlaying || _isConfirming || _isCharacterChanging)
        {
            return;
        }

        // The target and its level are fixed now: whatever is tapped later does not change them.
        var targetId = _selectedCharacterId;
        var record = UserData.instance.GetUserCharacterByCharacterId(targetId)!;
        var fromLevel = record.level;
        if (fromLevel >= maxLevel)
        {
            return;
        }

        int toLevel;
        _isConfirming = true;
        try
        {
            toLevel = await PowerUpCharacterConfirmPopup.Show(targetId);
        }
        finally
        {
            // Cleared even if the popup fails, or the button would ignore later taps.
            _isConfirming = false;
        }

        // The popup answers 0 for no power-up. From level 5, answers 0 and 5 stop here, while 8
        // goes on and costs GetCost(5, 8).
        if (toLevel <= fromLevel || toLevel > maxLevel)
        {
            return;
        }

        // Follows the confirmation without an await between, so no tap can slip in before the
        // payment.
        _isEffectPlaying = true;
        try
        {
            var cost = CharacterPowerUpCostData.GetCost(fromLevel, toLevel);
            if (!await SaveUserData(targetId, toLevel, cost))
            {
                PowerUpScreen.Notify("powerup_notification_text_1");
                // The finally block still runs after this return, so the coins and button are
                // refreshed after a refused payment too.
                return;
            }

            // Reached only after payment and save have succeeded; fromLevel was kept because the
            // record already holds the new level.
            AnalyticsEventSender.SendPowerUpCharacterEvent(fromLevel, toLevel, record.character?.jaName ?? string.Empty);
            await ShowPowerUpEffect();
        }
        finally
        {
            // The refresh has its own try, so the flag is released even when it fails; otherwise
            // going back and picking characters would stay blocked.
            try
            {
                await RefreshViews();
            }
            finally
            {
                _isEffectPlaying = false;
            }
        }
    }

    private bool OnSelected(int characterId)
    {
        // Answering false tells the list that the pick was refused; true means the change has
        // begun, not that the panel has finished loading.
        if (_isCharacterChanging || _isEffectPlaying)
        {
            return false;
        }

        ChangeCharacter(characterId).Forget();
        return true;
    }

    private async Task ChangeCharacter(int characterId)
    {
        _isCharacterChanging = true;
        try
        {
            // Set before the panel loads, because SetupPowerUpButton below reads the level and
            // price through this id.
            _selectedCharacterId = characterId;
            await _powerUpDetailView.Setup(characterId);
            SetupPowerUpButton();
        }
        finally
        {
            _isCharacterChanging = false;
        }
    }

    private void ShowCostCaptions()
    {
        // The type changes before the redraw, and the buttons then swap so that the next tap leads
        // back to levels.
        _powerUpSubjectList._currentInformationType = CharacterIcon.Mode.Cost;
        _powerUpSubjectList.RefreshItems();
        _levelModeButton.GameObject.SetActive(false);
        _costModeButton.GameObject.SetActive(true);
    }

    private void ShowLevelCaptions()
    {
        _powerUpSubjectList._currentInformationType = CharacterIcon.Mode.Level;
        _powerUpSubjectList.RefreshItems();
        _costModeButton.GameObject.SetActive(false);
        _levelModeButton.GameObject.SetActive(true);
    }

    // The footer's back button obeys the same rule as the back key.
    private void GoBack()
    {
        if (unloadWhenBackKeyPressed)
        {
            ViewManager.instance?.BackView();
        }
    }
}
