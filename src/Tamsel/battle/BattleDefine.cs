/*
 * Holds the fixed numbers of the battle and three small formulas built on them: sorting order from
 * lane and slot, stage width from stage length, and character type from character id. Several
 * constants depend on each other, above all the sorting orders, so a change to one has to be
 * checked against its neighbours and the formulas.
 */
namespace Tamsel.Battle;

/// <summary>The battle's constants: field geometry, lanes, sorting orders, rates and identifiers.</summary>
public partial class BattleDefine
{
    /// <summary>
    /// StageWidthOf clamps to this range after adding the margin of 280: a length of 600 gives 880
    /// and is raised to 1280, 1500 gives 1780, and 2400 gives 2680 and is cut to 2560.
    /// </summary>
    public static readonly float StageWidthMin = 1280.0f;
    public static readonly float StageWidthMax = 2560.0f;
    public static readonly float StageWidthHalf = 1280.0f;
    public static readonly float LocalPositonMod = 18.0f;
    public static readonly float StageWidthMargin = 280.0f;
    public static readonly int StageIdMax = 600;
    public static readonly float CameraScrollWidthMax = 9.0f;
    public static readonly float FieldBaseRato = 1.3333334f;
    public static readonly float FieldBaseWidth = 1280.0f;
    public static readonly float FieldBaseHeight = 720.0f;
    public static readonly float FieldCameraSize = 5.0f;
    /// <summary>
    /// TypeOf divides by this, so ids come in blocks of five: 1 to 5 are type 1, 6 to 10 type 2,
    /// and 31 to 35 type 7, the last CharaType.
    /// </summary>
    public static readonly int CharaVariationCnt = 5;
    public static readonly int ConditionErrorCount = 5;
    public static readonly int FieldLineCount = 4;
    /// <summary>
    /// Slots per lane times orders per slot, 200 * 50, is exactly the lane spacing of 10000. Slot
    /// 199 of lane 0 starts at -30000 + 9950 = -20050, just below lane 1; raising either factor
    /// alone would make lanes overlap.
    /// </summary>
    public static readonly int FieldLineSummonMax = 200;
    public static readonly int FieldOrderPerChara = 50;
    public static readonly int FieldLineOrderCnt = 10000;
    public static readonly int FieldObjEffectOffset = 30;
    /// <summary>
    /// The orders from here to FieldOrderCharaKage all lie below -30000, the lowest order
    /// LaneSlotOrderTop gives for lane 0 and slot 0.
    /// </summary>
    public static readonly int FieldOrderBgBack = -31001;
    public static readonly int FieldOrderBgFront = -31000;
    public static readonly int FieldOrderSpArea = -30900;
    public static readonly int FieldOrderFort = -30500;
    public static readonly int FieldOrderCharaKage = -30100;
    /// <summary>
    /// Lane indices run against these names: lane 0 starts at FieldOrderLine4 and lane 3 at
    /// FieldOrderLine1.
    /// </summary>
    public static readonly int FieldOrderLine4 = -30000;
    public static readonly int FieldOrderLine3 = -20000;
    public static readonly int FieldOrderLine2 = -10000;
    public static readonly int FieldOrderLine1 = 0;
    /// <summary>
    /// Just above the lanes: the last slot of lane 3 starts at 9950 and its 50 orders end at 9999.
    /// </summary>
    public static readonly int FieldOrderEffectTop = 10000;
    public static readonly int FieldOrderEffectOne = 5;
    public static readonly int FieldOrderEffectCount = 250;
    public static readonly int FieldOrderSpCutin = 25000;
    public static readonly int FieldOrderSpEffect = 25000;
    public static readonly float FieldPosYBase = -80.0f;
    public static readonly float FieldPosYOffset = -20.0f;
    public static readonly float FieldCharaBaseScale = 0.4f;
    public static readonly float FieldEffectBaseScale = 0.6f;
    public static readonly int FieldCharaMaxCount = 30;
    public static readonly int FieldKnockBackBase = 90;
    public static readonly int FieldKnockBackAdd = 50;
    public static readonly float CostMax = 9999.0f;
    public static readonly float SpecialMax = 9999.0f;
    public static readonly int SummonSlotCount = 6;
    public static readonly float CharaBaseSpeed = 0.53333336f;
    public static readonly float ValueRate100 = 0.01f;
    /// <summary>
    /// One sixtieth of a second.
    /// </summary>
    public static readonly float UpdateCoolTime = 0.016666668f;
    public static readonly int PlayerLevelMax = 10;
    public static readonly int HitIdPcFort = 1;
    public static readonly int HitIdEnFort = 2;
    public static readonly int HitIdCharaTop = 3;
    public static readonly float CostPanelSizeBase = 363.0f;
    public static readonly float CostGuageSizeBase = 267.0f;
    public static readonly float CostAddMaxLength = 200.0f;
    public static readonly int CheerBonusAtkRate = 110;
    public static readonly int CheerBonusHpRate = 110;

    /// <summary>The sorting order a unit summoned into slot <paramref name="slot"/> of lane <paramref name="lane"/> starts at.</summary>
    public static int LaneSlotOrderTop(int lane, int slot) => lane * FieldLineOrderCnt + slot * FieldOrderPerChara + FieldOrderLine4;

    /// <summary>Stage width of a stage length: length plus margin, clamped to the allowed widths.</summary>
    public static float StageWidthOf(int duration) => Math.Clamp(duration + StageWidthMargin, StageWidthMin, StageWidthMax);

    /// <summary>Character type of a character id: (id - 1) / 5 + 1.</summary>
    public static int TypeOf(int charaId) => (charaId - 1) / CharaVariationCnt + 1;
}
