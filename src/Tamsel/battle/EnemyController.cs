using Engine;
using Engine.Tasks;
using Tamsel.Data;

namespace Tamsel.Battle;

/// <summary>
/// The enemy side: walks the stage's summon script and summons its enemy slots at the times the
/// rows prescribe, with repetitions and jumps back. It makes no decisions of its own.
/// </summary>
public sealed class EnemyController : Component
{
    private List<EnemySummonData>? _summonTable;
    private EnemySummonData? _summonDataNow;
    private int _summonTableIndex;
    private float _summonWaitCounter;
    private int _summonCount;
    private int _summonLoopCount;
    private bool _summonEnd;
    private readonly Dictionary<int, SummonEnemySlotInfo> _summonSlot = new();

    /// <summary>The script has ended; the battle step no longer calls the schedule.</summary>
    public bool IsSummonEnd => _summonEnd;

    /// <summary>Units the script has asked for so far.</summary>
    public int SummonedCount { get; private set; }

    /// <summary>The position of the current row in the script.</summary>
    public int SummonTableIndex => _summonTableIndex;

    public async Task Setup(int stageId)
    {
        var stage = StageData.GetDataById(stageId);
        _summonTable = stage is null ? null : EnemySummonData.GetDataListByGroupId(stage.EnemyGroupId);
        _summonTableIndex = 0;
        _summonWaitCounter = 0;
        _summonCount = 0;
        _summonLoopCount = 0;
        _summonEnd = false;
        SummonedCount = 0;
        _summonSlot.Clear();
        if (stage is not null)
        {
            _summonSlot[1] = new SummonEnemySlotInfo(stage.EnemySlot1, stage.EnemyLv1);
            _summonSlot[2] = new SummonEnemySlotInfo(stage.EnemySlot2, stage.EnemyLv2);
            _summonSlot[3] = new SummonEnemySlotInfo(stage.EnemySlot3, stage.EnemyLv3);
            _summonSlot[4] = new SummonEnemySlotInfo(stage.EnemySlot4, stage.EnemyLv4);
            _summonSlot[5] = new SummonEnemySlotInfo(stage.EnemySlot5, stage.EnemyLv5);
            _summonSlot[6] = new SummonEnemySlotInfo(stage.EnemySlot6, stage.EnemyLv6);
        }

        UpdateSummonTableAndCheck();
        await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
    }

    /// <summary>Adds one battle step to the wait; the battle step calls it before <see cref="UpdateSummon"/>.</summary>
    public void AddWaitTime(float seconds) => _summonWaitCounter += seconds;

    public void UpdateSummon()
    {
        if (_summonEnd || _summonDataNow is null)
        {
            return;
        }

        if (_summonWaitCounter < _summonDataNow.WaitTime * 0.01f)
        {
            return;
        }

        _summonWaitCounter = 0;
        SummonEnemy();
        _summonCount++;
        if (_summonCount < _summonDataNow.ConsecutiveSummonAmount)
        {
            return;
        }

        _summonCount = 0;
        switch (_summonDataNow.IsLooping)
        {
            case 0:
                _summonTableIndex++;
                break;
            case -1:
                _summonEnd = true;
                return;
            default:
                _summonLoopCount++;
                if (_summonLoopCount < _summonDataNow.LoopAmount)
                {
                    _summonTableIndex = _summonDataNow.IsLooping - 1;
                }
                else
                {
                    _summonLoopCount = 0;
                    _summonTableIndex++;
                }

                break;
        }

        UpdateSummonTableAndCheck();
    }

    public void SummonEnemy()
    {
        if (_summonDataNow is null || !_summonSlot.TryGetValue(_summonDataNow.SlotId, out var slot) || slot.id == 0)
        {
            return;
        }

        SummonedCount++;
        BattleManager.instance?.SummonCharacter((int)BattleDefine.Side.Enemy, slot.id, slot.lv, _summonDataNow.IsBoss / 100f);
    }

    public void UpdateSummonTableAndCheck()
    {
        if (_summonTable is not null && _summonTableIndex >= 0 && _summonTableIndex < _summonTable.Count)
        {
            _summonDataNow = _summonTable[_summonTableIndex];
        }
        else
        {
            _summonDataNow = null;
            _summonEnd = true;
        }
    }
}
