namespace Tamsel.Battle;

// The battle's own enumerations besides those the master tables rely on.
public partial class BattleDefine
{
    public enum Side
    {
        Player = 0,
        Enemy = 1,
    }

    public enum EffectType
    {
        Hit01 = 1,
        Hit02 = 2,
        Hit03 = 3,
        Hit04 = 4,
        Hit05 = 5,
        Hit06 = 6,
        Hit07 = 7,
        Kuchiyose = 8,
        Eliminate = 9,
        KuchiyoseBoss = 10,
        EliminateBoss = 11,
        BossEntry = 12,
    }
}
