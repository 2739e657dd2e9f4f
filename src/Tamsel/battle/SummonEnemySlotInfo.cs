namespace Tamsel.Battle;

/// <summary>One of a stage's six enemy slots: the character (0 for none) and its level.</summary>
public sealed class SummonEnemySlotInfo
{
    public int id;
    public int lv;

    public SummonEnemySlotInfo(int id, int lv)
    {
        this.id = id;
        this.lv = lv;
    }
}
