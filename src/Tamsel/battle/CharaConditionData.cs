using Tamsel.Data;

namespace Tamsel.Battle;

/// <summary>One timed condition of a unit and the ability row that defines it for every unit.</summary>
public sealed class CharaConditionData
{
    public bool isActive;
    public float effectTime;
    public int effectCount;
    public int effectValue;
    public CharacteristicData? extraData;

    public CharaConditionData(BattleDefine.ExtraType type)
    {
        extraData = CharacteristicData.GetDataByType((int)type);
    }
}
