namespace Tamsel.Battle;

/// <summary>What party selection hands to the battle screen: the stage to play and whether the advert bonus is on.</summary>
public readonly struct BattleParam
{
    public readonly int stageId;
    public readonly bool hasAdBuff;

    public BattleParam(int stageId, bool hasAdBuff)
    {
        this.stageId = stageId;
        this.hasAdBuff = hasAdBuff;
    }
}
