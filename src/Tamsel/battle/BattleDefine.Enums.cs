namespace Tamsel.Battle;

// The enumerations the master tables rely on; the battle's constants and its other
// enumerations live in the other parts of this class. Not static: the class keeps its default
// constructor, although nothing creates one.
public partial class BattleDefine
{
    public enum AttackTarget
    {
        Single = 0,
        Multi = 1,
    }

    public enum CharaType
    {
        Ubaro = 1,
        Selvit = 2,
        Faddon = 3,
        Quilse = 4,
        Pibbe = 5,
        Tisk = 6,
        Hovlan = 7,
    }

    public enum ExtraType
    {
        None = 0,
        Air = 1,
        AntiAir = 2,
        AntiAirExtra = 3,
        AntiFortExtra = 4,
        KnockBack = 5,
        Poison = 6,
        Paralysis = 7,
        Slow = 8,
        Weaken = 9,
        PowerUp = 10,
        ResistKnockBack = 11,
        ResistPoison = 12,
        ResistParalysis = 13,
        ResistSlow = 14,
        ResistWeaken = 15,
        ResistPowerUp = 16,
    }
}
