using Engine;
using Engine.Tasks;

namespace Tamsel.Battle;

/// <summary>
/// The party's special attack. The presentation and the seven kinds' effects come with the special
/// attack's own work; until then firing it hands control straight back to the battle.
/// </summary>
public sealed class SpecialController : Component
{
    private int _specialType;
    private int _specialLevel;
    private Transform? _specialLane;
    private Action? _endSpecialAction;

    public async Task Setup(int type, int level, Transform lane)
    {
        _specialType = type;
        _specialLevel = level;
        _specialLane = lane;
        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
    }

    public void StartSpecial(Action endSpecialAction)
    {
        _endSpecialAction = endSpecialAction;
        EndNextFrame().Forget();
    }

    private async Task EndNextFrame()
    {
        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? DestroyCancellationToken);
        _endSpecialAction?.Invoke();
    }
}
