using Engine.Tasks;
using System.Numerics;
using Engine.Tweens;

namespace Tamsel.View;

/// <summary>A badge that pulses in step with every other badge of the game.</summary>
public sealed class NotificationDot : Synced
{
    internal string _groupName = "NotificationDot";
    internal int _groupInterval = 1500;

    protected override string _name => _groupName;

    protected override int _interval => _groupInterval;

    internal int pulseCount { get; private set; }

    protected override void OnTime()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        pulseCount++;
        Pulse().Forget();
    }

    private async Task Pulse()
    {
        // Not tied to the object: a pulse that started runs to its end even if the dot is hidden.
        var t = Transform;
        t.LocalScale = Vector3.One;
        await t.DOScale(new Vector3(1.2f, 1.2f, 1f), 0.1f).SetEase(Ease.OutSine);
        await t.DOScale(new Vector3(0.8f, 0.8f, 1f), 0.1f).SetEase(Ease.InSine);
        await t.DOScale(Vector3.One, 0.05f).SetEase(Ease.OutSine);
    }
}
