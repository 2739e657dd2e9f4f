/*
 * Shows a notice object with a sound and hides it 60 frames later. The flag set in DispNotice and
 * cleared in ShowForAWhile makes further requests during that time do nothing.
 */
using Engine;
using Engine.Tasks;
using Tamsel.Sound;

namespace Tamsel.Battle;

/// <summary>Tells the player the field already holds the most units they may have, for 60 frames.</summary>
public sealed class SummonMaxNotice : Component
{
    internal GameObject? _noticeObject;
    private bool _isDispNotice;

    public bool IsDispNotice => _isDispNotice;

    protected override void Start() => _noticeObject?.SetActive(false);

    public void DispNotice()
    {
        if (_isDispNotice)
        {
            return;
        }

        SoundManager.instance?.PlaySe("SE/tamsel_se_17", true);
        _isDispNotice = true;
        ShowForAWhile().Forget();
    }

    private async Task ShowForAWhile()
    {
        _noticeObject?.SetActive(true);
        try
        {
            await GameTask.DelayFrames(60, DestroyCancellationToken);
        }
        finally
        {
            // The finally block also runs when destruction cancels the delay, so the notice is
            // touched only while this component still lives.
            if (IsAlive(this))
            {
                _noticeObject?.SetActive(false);
                _isDispNotice = false;
            }
        }
    }
}
