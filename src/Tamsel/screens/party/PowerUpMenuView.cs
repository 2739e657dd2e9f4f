using Engine;
using Engine.Tasks;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The hub of the power-ups: three buttons that open the character, fort and special-attack power-ups, over the home background.</summary>
public sealed class PowerUpMenuView : Component, IViewBase
{
    internal HeaderTitle _headerTitle = null!;
    internal HeaderCoin _headerCoin = null!;
    internal HomeBackground _homeBackground = null!;
    internal AnimationButton _characterButton = null!;
    internal AnimationButton _campButton = null!;
    internal AnimationButton _specialAttackButton = null!;

    public bool unloadWhenBackKeyPressed => true;

    public async Task OnPreShow(object? parameter)
    {
        _headerTitle.Setup(LocalizeUtil.GetLocalizedString("powerup_menu_title"), true, static () => TipsPopup.Show(UserData.TipsType.PowerUp).Forget());
        await _homeBackground.SetupAsHomeBackground();
        _characterButton.SetupAsPositiveButton(static () => ViewManager.instance?.StartView<PowerUpCharacterView>());
        _campButton.SetupAsPositiveButton(static () => ViewManager.instance?.StartView<PowerUpFortView>());
        _specialAttackButton.SetupAsPositiveButton(static () => ViewManager.instance?.StartView<PowerUpSpecialAttackView>());
        await GameTask.NextFrame();
    }

    public Task OnPostShow()
    {
        TipsPopup.ShowIfUnread(UserData.TipsType.PowerUp).Forget();
        SoundManager.instance?.PlayBgm("BGM/tamsel_bgm_menue");
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    // Back from a power-up: the coins left, and the fort in the size of its hit-point level.
    public async Task OnPreShowFromStack()
    {
        _headerCoin.Refresh();
        await _homeBackground.SetupAsHomeBackground();
    }
}
