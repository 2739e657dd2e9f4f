using System.Numerics;
using Engine;
using Engine.Tasks;

namespace Tamsel.Battle;

/// <summary>Owns the two forts: places them, shows their hit points each step and reports the game over.</summary>
public sealed class FortController : Component
{
    public const float FortPositionY = 60.0f;

    internal FortObject[] _fort = new FortObject[2];

    /// <summary>True while the player's fort has hit points; a fall of both forts in one step is a loss.</summary>
    public bool IsPlayerWin => _fort[(int)BattleDefine.Side.Player].HitPointNow > 0;

    public bool IsPlayerLose => !IsPlayerWin;

    public async Task Setup(float duration)
    {
        _fort[0].Setup(duration / 2, BattleDefine.Side.Player, new Vector3(-duration / 2, FortPositionY, 0)).Forget();
        _fort[1].Setup(duration / 2, BattleDefine.Side.Enemy, new Vector3(duration / 2, FortPositionY, 0)).Forget();
        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
    }

    public FortObject GetFortObject(BattleDefine.Side side) => _fort[(int)side];

    public void UpdateFort()
    {
        for (var i = 0; i < _fort.Length; i++)
        {
            _fort[i].UpdateDisp();
        }

        if (_fort[0].HitPointNow == 0 || _fort[1].HitPointNow == 0)
        {
            BattleManager.instance?.BattleStateGameover();
        }
    }
}
