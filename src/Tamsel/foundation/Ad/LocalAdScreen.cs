/*
 * Start and every Update poll the ad's state, and the label is rewritten only when the displayed
 * whole second changes or the reward is granted; the network, ad and label must be assigned before
 * Start.
 */
using System.Globalization;
using Engine;
using Engine.Text;

namespace Tamsel.Ad;

/// <summary>The full-screen advert of the local network: counts down to the reward and closes from its button.</summary>
public sealed class LocalAdScreen : Component
{
    internal LocalAdNetwork _network = null!;
    internal LocalAdNetwork.ShowingAd _ad = null!;
    internal TextLabel _countdownText = null!;
    /// <summary>
    /// Matches no displayable value, so the first Refresh sets the label; 0 marks the reward text
    /// as shown.
    /// </summary>
    private int _shownSeconds = -1;

    public const string REWARD_EARNED_TEXT = "報酬を獲得しました / Reward earned";

    internal string countdownText => _countdownText.Text;

    public void Close() => _network.Close();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_ad.RewardGranted)
        {
            if (_shownSeconds != 0)
            {
                _shownSeconds = 0;
                _countdownText.Text = REWARD_EARNED_TEXT;
            }

            return;
        }

        // Rounds up, so 2.3 s left reads 3, while 1e-9 absorbs floating-point excess; the floor of
        // 1 avoids showing 0 before RewardGranted is set.
        var seconds = Math.Max(1, (int)Math.Ceiling(_ad.RemainingSeconds - 1e-9));
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        _countdownText.Text = string.Format(CultureInfo.InvariantCulture, "報酬まであと {0} 秒 / Reward in {0} s", seconds);
    }
}
