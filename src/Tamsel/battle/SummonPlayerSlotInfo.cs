using Tamsel.Data;

namespace Tamsel.Battle;

/// <summary>One filled party slot: the character, its owned level and its master row.</summary>
public sealed class SummonPlayerSlotInfo
{
    public int charaId;
    public int charaLv;
    public CharacterData charaData;

    public SummonPlayerSlotInfo(int charaId, int charaLv, CharacterData charaData)
    {
        this.charaId = charaId;
        this.charaLv = charaLv;
        this.charaData = charaData;
    }
}
