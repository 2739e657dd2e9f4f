/*
 * Takes the player from the title to home with one tap. OnPostShow starts the music and connects
 * the tap area to OnTapStart, which ignores taps while a start is under way and otherwise launches
 * StartProcedure. That locks the tap, runs the consent steps, sends the login events and opens
 * home; an exception in the steps or events unlocks the tap for another try. The lock is held both
 * in _isStarting and in the button, and _tapStartInteractable sets them together.
 */
using Engine;
using Engine.Tasks;
using Engine.UI;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Extensions;
using Tamsel.Monitoring;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The title screen: one tap runs the first-activation tasks, sends the login events and opens home.</summary>
public sealed class TitleView : Component, IViewBase
{
    private const int WAIT_AFTER_POPUP_MILLISECONDS = 200;

    private static readonly string[] s_commonSe =
    {
        "SE/tamsel_se_01", "SE/tamsel_se_02", "SE/tamsel_se_03", "SE/tamsel_se_04",
        "SE/tamsel_se_05", "SE/tamsel_se_06", "SE/tamsel_se_07", "SE/tamsel_se_08",
    };

    internal Button? _tapStart;
    private bool _isStarting;

    /// <summary>Whether the tap area still starts the game.</summary>
    internal bool _tapStartInteractable
    {
        // A missing button counts as interactable, so without one _isStarting alone decides.
        get => !_isStarting && (_tapStart?.Interactable ?? true);
        private set
        {
            _isStarting = !value;
            if (_tapStart is not null)
            {
                _tapStart.Interactable = value;
            }
        }
    }

    public bool unloadWhenBackKeyPressed => false;

    public Task OnPreShow(object? parameter)
    {
        // Not awaited: the clips go on caching while the view appears.
        SoundManager.instance?.CacheSeClips(s_commonSe).Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShow()
    {
        SoundManager.instance?.PlayBgm("BGM/tamsel_bgm_menue");
        _tapStart?.SetupWithSE("SE/tamsel_se_01", OnTapStart);
        return GameTask.NextFrame().AsTask();
    }

    /// <summary>
    /// The back key does nothing on the title; the task just ends on the next frame.
    /// </summary>
    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    /// <summary>The full-screen tap area's click.</summary>
    internal void OnTapStart()
    {
        if (!_tapStartInteractable)
        {
            return;
        }

        StartProcedure().Forget();
    }

    private async Task StartProcedure()
    {
        // Set before the first await, so a second tap in the same frame already finds the title
        // locked and cannot start a parallel run.
        _tapStartInteractable = false;
        try
        {
            var isFirstLogin = await RunFirstActivationTasks();
            SendLoginEvents(isFirstLogin);
        }
        catch (Exception exception)
        {
            // A failed step must not strand the player on a dead title: the tap starts it again.
            Log.Exception(exception, "First-activation tasks");
            _tapStartInteractable = true;
            return;
        }

        var manager = ViewManager.instance!;
        manager.StartView<HomeView>(null, true);
    }

    /// <summary>
    /// Returns true when either popup call reports true. Both are awaited in turn before the ad
    /// steps, so UpdateUserConsent runs only after the player has answered.
    /// </summary>
    public static async Task<bool> RunFirstActivationTasks()
    {
        var isFirstLogin = false;
        var status = UserData.instance.agreementStatus;
        if (await status.ShowTermsOfUseAndPrivacyPolicyPopupIfNeeded())
        {
            isFirstLogin = true;
            await GameTask.Delay(WAIT_AFTER_POPUP_MILLISECONDS);
        }

        if (await status.ShowGdprPopupIfNeeded())
        {
            isFirstLogin = true;
            await GameTask.Delay(WAIT_AFTER_POPUP_MILLISECONDS);
        }

        var ads = AdManager.instance;
        if (ads is not null)
        {
            await ads.ShowAttDialogIfNeeded();
            ads.UpdateUserConsent();
            // Left running in the background, so waiting for ads does not delay the way to home.
            ads.WaitAllAds().Forget();
        }

        return isFirstLogin;
    }

    /// <summary>
    /// HAS_PLAYED follows the flag, LOGIN goes out once per calendar day, and play timing is sent
    /// at each call. With a last login at 23:50 yesterday, a start at 00:10 today sends LOGIN
    /// although only twenty minutes have passed; another start at 18:00 today does not.
    /// </summary>
    public static void SendLoginEvents(bool isFirstLogin)
    {
        if (isFirstLogin)
        {
            AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.HAS_PLAYED, Array.Empty<object?>());
        }

        var now = Runtime.Current.Time.Clock.Now;
        var last = UserData.instance.LastLoginAt;
        if (last.Date != now.Date)
        {
            AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.LOGIN, Array.Empty<object?>());
            // The new time is set in memory before the save begins, so a further call on the same
            // day skips LOGIN even while the save is still running.
            UserData.instance.SetLastLoginAt(now);
            UserData.instance.Save().Forget();
        }

        AnalyticsEventSender.SendPlayTimingEvent();
    }
}
