/*
 * Gives a power-up button one of two behaviours, paying or explaining, and plays the timed
 * power-up effect. The class keeps no state: callers hand in the button or effect object, and the
 * two flags are judged once, so SetupPowerUpButton has to run again after coins, level or
 * selection change.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Localize;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The steps the three power-up screens share: the power-up button's two looks and the effect.</summary>
internal static class PowerUpScreen
{
    public const string SE_POWER_UP = "SE/tamsel_se_06";
    public const int EFFECT_MILLISECONDS = 1160;
    public const int NOTIFICATION_MILLISECONDS = 1500;

    /// <summary>Enabled: a tap runs <paramref name="onPowerUp"/>. Otherwise a tap says why not.</summary>
    public static void SetupPowerUpButton(AnimationButton button, bool isMaxLevel, bool canPay, Action onPowerUp)
    {
        if (canPay && !isMaxLevel)
        {
            button.SetupAsPositiveButton(onPowerUp);
            return;
        }

        // The maximum level takes precedence over missing coins: at the top level with an empty
        // purse the tap shows text_2.
        var key = isMaxLevel ? "powerup_notification_text_2" : "powerup_notification_text_1";
        button.SetupAsDisabledButton(() => Notify(key));
    }

    public static void Notify(string key)
        => NotificationPopup.Show(LocalizeUtil.GetLocalizedString(key), NOTIFICATION_MILLISECONDS).Forget();

    public static async Task ShowPowerUpEffect(GameObject effectObject)
    {
        effectObject.SetActive(true);
        try
        {
            SoundManager.instance?.PlaySe(SE_POWER_UP);
            await GameTask.Delay(EFFECT_MILLISECONDS);
        }
        finally
        {
            // The effect object can be destroyed during the 1160 ms wait, so it is tested before
            // being hidden.
            if (EngineObject.IsAlive(effectObject))
            {
                effectObject.SetActive(false);
            }
        }
    }
}
