/*
 * Holds the character table: costs, fighting values and text ids, one row per character. WarmUp
 * loads the rows and hands them to MasterDataLoader; GetDataById then searches them through Rows,
 * which throws while the table is absent. Names and descriptions are not stored as text but looked
 * up from their ids on each read, so they follow whatever the localization classes return at that
 * moment.
 */
using Tamsel.Localize;

namespace Tamsel.Data;

public sealed class CharacterData
{
    public const string dataName = "character";

    public static List<CharacterData>? dataList
    {
        get => MasterDataLoader.GetTable<List<CharacterData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<CharacterData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        // The assignment runs only after the load has succeeded; if the load throws, the setter is
        // not reached.
        dataList = await MasterDataLoader.LoadRows<CharacterObject, CharacterData>(dataName, document => document.Characters);
    }

    /// <summary>
    /// The setters are private, so code outside this class cannot assign the columns of a row it
    /// got from the table.
    /// </summary>
    public int Id { get; private set; }

    public string? NameId { get; private set; }

    public string? AssetId { get; private set; }

    public int SummonCost { get; private set; }

    public int ResummonDuration { get; private set; }

    public int BaseHp { get; private set; }

    public int HpStep { get; private set; }

    public int BaseAttack { get; private set; }

    public int AttackStep { get; private set; }

    public int Speed { get; private set; }

    public int AttackTarget { get; private set; }

    public int AttackDistanceMin { get; private set; }

    public int AttackDistanceMax { get; private set; }

    public int SearchDistance { get; private set; }

    public int MotionToAttackInterval { get; private set; }

    public int IsCanCancel { get; private set; }

    public int AttackInterval { get; private set; }

    public int AcquisitionCost { get; private set; }

    public int SortId { get; private set; }

    public string? DescriptionId { get; private set; }

    public int EnemyColor { get; private set; }

    public CharacterData()
    {
    }

    /// <summary>
    /// Copies column by column, so a new property must be added here too, or Clone returns it with
    /// its default value.
    /// </summary>
    public CharacterData(CharacterData other)
    {
        Id = other.Id;
        NameId = other.NameId;
        AssetId = other.AssetId;
        SummonCost = other.SummonCost;
        ResummonDuration = other.ResummonDuration;
        BaseHp = other.BaseHp;
        HpStep = other.HpStep;
        BaseAttack = other.BaseAttack;
        AttackStep = other.AttackStep;
        Speed = other.Speed;
        AttackTarget = other.AttackTarget;
        AttackDistanceMin = other.AttackDistanceMin;
        AttackDistanceMax = other.AttackDistanceMax;
        SearchDistance = other.SearchDistance;
        MotionToAttackInterval = other.MotionToAttackInterval;
        IsCanCancel = other.IsCanCancel;
        AttackInterval = other.AttackInterval;
        AcquisitionCost = other.AcquisitionCost;
        SortId = other.SortId;
        DescriptionId = other.DescriptionId;
        EnemyColor = other.EnemyColor;
    }

    public string name => LocalizeUtil.GetLocalizedString(NameId ?? string.Empty);

    public string description => LocalizeUtil.GetLocalizedString(DescriptionId ?? string.Empty);

    public string jaName => LocalizedTextData.GetJa(NameId);

    public static List<CharacterData>? GetDataList()
    {
        return dataList;
    }

    /// <summary>
    /// Searches from the first row on and returns null for an unknown id; only a missing table
    /// throws.
    /// </summary>
    public static CharacterData? GetDataById(int id)
    {
        foreach (CharacterData row in Rows)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// Decided by the id range alone, both ends included: 6 and 10 match, 5 and 11 do not.
    /// Renumbering characters in the table therefore changes the answer.
    /// </summary>
    public bool IsSelvit()
    {
        return Id >= 6 && Id <= 10;
    }

    /// <summary>
    /// Starts right after the range of IsSelvit, so no character is in both groups: 10 belongs
    /// there, 11 here, and 16 to neither.
    /// </summary>
    public bool IsFaddon()
    {
        return Id >= 11 && Id <= 15;
    }

    public CharacterData Clone()
    {
        return new CharacterData(this);
    }
}
