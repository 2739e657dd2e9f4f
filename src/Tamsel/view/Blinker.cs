using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>A canvas group that fades out and in, in step with every other blinker of the game.</summary>
public sealed class Blinker : Synced
{
    private const double HalfBlink = 0.5;

    internal string _groupName = "Blinker";
    internal int _groupInterval = 1000;
    internal CanvasGroup? _canvasGroup;

    // Game time the running blink counts from; NaN between blinks. The fade is worked out from it
    // every frame rather than built as tweens each blink, so a steady screen allocates nothing.
    private double _blinkStart = double.NaN;

    protected override string _name => _groupName;

    protected override int _interval => _groupInterval;

    internal int blinkCount { get; private set; }

    protected override void OnTime()
    {
        if (!GameObject.ActiveSelf || _canvasGroup is null)
        {
            return;
        }

        blinkCount++;
        _canvasGroup.Alpha = 1f;

        // The tick comes before this frame's tweens, which already move a blink by one frame.
        _blinkStart = Runtime.Time.GameTime - Runtime.Time.DeltaTime;
    }

    protected override void LateUpdate()
    {
        if (double.IsNaN(_blinkStart) || _canvasGroup is null)
        {
            return;
        }

        // A blink that started runs to its end even while the label is hidden: shown again, it
        // picks up where the time says.
        var elapsed = Runtime.Time.GameTime - _blinkStart;
        if (elapsed + 1e-6 >= 2 * HalfBlink)
        {
            _canvasGroup.Alpha = 1f;
            _blinkStart = double.NaN;
            return;
        }

        var fadingOut = elapsed < HalfBlink;
        var progress = (float)((fadingOut ? elapsed : elapsed - HalfBlink) / HalfBlink);
        var eased = EaseCurve.Evaluate(Ease.OutQuad, progress);
        _canvasGroup.Alpha = fadingOut ? 1f - eased : eased;
    }
}
