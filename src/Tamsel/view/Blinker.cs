using Engine.Tweens;
using Engine.UI;

namespace Tamsel.View;

/// <summary>A canvas group that fades out and in, in step with every other blinker of the game.</summary>
public sealed class Blinker : Synced
{
    internal string _groupName = "Blinker";
    internal int _groupInterval = 1000;
    internal CanvasGroup? _canvasGroup;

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

        // Not tied to the object: a blink that started runs to its end even if the label is hidden.
        var group = _canvasGroup;
        group.Alpha = 1f;
        Tween.Sequence()
            .Append(TweenWait.Fade(group, 0f, 0.5f))
            .Append(TweenWait.Fade(group, 1f, 0.5f));
    }
}
