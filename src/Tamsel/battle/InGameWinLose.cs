using Engine;
using Engine.Tasks;
using Tamsel.Sound;

namespace Tamsel.Battle;

/// <summary>The banner at the end of a battle: the win or the loss with its jingle, held 120 frames after its entrance.</summary>
public sealed class InGameWinLose : Component
{
    public const int HoldFrames = 120;

    internal GameObject? _winObject;
    internal BannerAnimation? _winAnimation;
    internal GameObject? _loseObject;
    internal BannerAnimation? _loseAnimation;

    public async Task PlayWinLose(bool isWin)
    {
        var token = DestroyCancellationToken;
        SoundManager.instance?.PlaySe(isWin ? "JINGLE/tamsel_jingle_win" : "JINGLE/tamsel_jingle_lose", true);
        var banner = isWin ? _winObject : _loseObject;
        var animation = isWin ? _winAnimation : _loseAnimation;
        banner?.SetActive(true);
        animation?.Play();
        while (animation is { IsPlaying: true })
        {
            await GameTask.NextFrame(token);
        }

        await GameTask.DelayFrames(HoldFrames, token);
    }
}
