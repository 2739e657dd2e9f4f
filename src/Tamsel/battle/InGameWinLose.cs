using Engine;
using Engine.Tasks;
using Tamsel.Sound;

namespace Tamsel.Battle;

/// <summary>The banner at the end of a battle: the win or the loss, with its jingle, held 120 frames.</summary>
public sealed class InGameWinLose : Component
{
    internal GameObject? _winObject;
    internal GameObject? _loseObject;

    public async Task PlayWinLose(bool isWin)
    {
        SoundManager.instance?.PlaySe(isWin ? "JINGLE/tamsel_jingle_win" : "JINGLE/tamsel_jingle_lose", true);
        (isWin ? _winObject : _loseObject)?.SetActive(true);
        await GameTask.DelayFrames(120, DestroyCancellationToken);
    }
}
