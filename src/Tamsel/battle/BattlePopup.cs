/*
 * Asks for confirmation before a battle is given up, passing the answer back through two
 * callbacks; the content itself only lets a frame pass in OnCreate and OnShow.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Localize;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Battle;

/// <summary>The content of the retire confirmation opened from the pause panel.</summary>
public sealed class BattlePopup : Component, IPopupContent
{
    /// <summary>
    /// Returns at once without waiting for the answer, so callers must put whatever follows into
    /// the callbacks.
    /// </summary>
    public static void Show(Action cancelConfirm, Action quitBattle)
    {
        PopupBase.Show<BattlePopup>(
            LocalizeUtil.GetLocalizedString("retire_title"),
            () =>
            {
                quitBattle();
                return true;
            },
            LocalizeUtil.GetLocalizedString("retire_button"),
            true,
            () =>
            {
                cancelConfirm();
                return true;
            },
            LocalizeUtil.GetLocalizedString("common_button_cancel"),
            false,
            onBackKeyPressed: () =>
            {
                // The back key counts as a cancel and runs the same callback.
                SoundManager.instance?.PlaySe("SE/tamsel_se_03");
                cancelConfirm();
            }).Forget();
    }

    public Task OnCreate(object? parameter) => GameTask.NextFrame().AsTask();

    public Task OnShow() => GameTask.NextFrame().AsTask();
}
