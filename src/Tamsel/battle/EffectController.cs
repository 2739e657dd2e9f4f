using System.Numerics;
using Engine;
using Engine.Tasks;

namespace Tamsel.Battle;

/// <summary>
/// The pool of hit sparks, summon smoke and knock-down bursts. Requests come through the battle
/// manager; until the pooled effect objects exist a request shows nothing.
/// </summary>
public sealed class EffectController : Component
{
    private Transform? _effectLane;

    /// <summary>Requests received, for the display checks.</summary>
    public int RequestCount { get; private set; }

    public async Task Setup(Transform lane)
    {
        _effectLane = lane;
        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
    }

    public void PlayEffect(BattleDefine.EffectType type, Vector3 position, float scale, bool isReverse) => RequestCount++;

    public void ChangeAnimationSpeed(float speed)
    {
    }

    public void Delete()
    {
    }
}
