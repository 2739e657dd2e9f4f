/*
 * Shows the all-clear id and plays a short timed celebration. Show silences the music and starts
 * the view, OnPreShow fills in the id and hides the back button, and OnPostShow starts
 * PlayEffects, which plays the jingle, reveals the button and brings the menu music back.
 */
using Engine;
using Engine.Tasks;
using Engine.Text;
using Tamsel.Data;
using Tamsel.Sound;

namespace Tamsel.View;

/// <summary>The celebration after the last stage's first win: the player's all-clear id, the win jingle, then a way back.</summary>
public sealed partial class AllClearView : Component, IViewBase
{
    private const int JINGLE_DELAY_MILLISECONDS = 200;
    private const int BACK_DELAY_MILLISECONDS = 2000;
    private const int MUSIC_DELAY_MILLISECONDS = 500;

    internal TextLabel _id = null!;
    internal GameObject _footerBack = null!;

    /// <summary>The back key leaves only once the back button has appeared.</summary>
    public bool unloadWhenBackKeyPressed => _footerBack.ActiveSelf;

    public static void Show()
    {
        SoundManager.instance?.StopBgm();
        ViewManager.instance?.StartView<AllClearView, WipeAndFadeTransition>();
    }

    public Task OnPreShow(object? parameter)
    {
        _id.Text = UserData.instance.allClearId ?? string.Empty;
        // Must happen before the effects start; it also blocks the back key, which asks whether
        // this button is active.
        _footerBack.SetActive(false);
        return GameTask.NextFrame().AsTask();
    }

    public Task OnPostShow()
    {
        // Not awaited, so the show ends at once while the effects run on for 2.7 seconds.
        PlayEffects().Forget();
        return GameTask.NextFrame().AsTask();
    }

    public Task OnBackKeyPressed() => GameTask.NextFrame().AsTask();

    public Task OnUnload() => GameTask.NextFrame().AsTask();

    private async Task PlayEffects()
    {
        // The delays add up: jingle at 200 ms, back button at 2200 ms, menu music at 2700 ms. If
        // the view is destroyed on the way, the token stops the remaining steps.
        var token = DestroyCancellationToken;
        await GameTask.Delay(JINGLE_DELAY_MILLISECONDS, token);
        SoundManager.instance?.PlayBgm("JINGLE/tamsel_jingle_win");
        await GameTask.Delay(BACK_DELAY_MILLISECONDS, token);
        _footerBack.SetActive(true);
        await GameTask.Delay(MUSIC_DELAY_MILLISECONDS, token);
        SoundManager.instance?.PlayBgm("BGM/tamsel_bgm_menue");
    }
}
