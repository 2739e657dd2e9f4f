/*
 * Describes the special attacks of the game as rows of a table that WarmUp loads and
 * MasterDataLoader holds. The lookups scan the rows from the start and hand out the shared row
 * itself, while Clone gives a separate copy. Texts are not stored in a row: it carries text ids,
 * which are resolved whenever a name or description is read.
 */
using Tamsel.Localize;

namespace Tamsel.Data;

public sealed class SpecialAttackData
{
    public const string dataName = "special_attack";

    public static List<SpecialAttackData>? dataList
    {
        get => MasterDataLoader.GetTable<List<SpecialAttackData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    /// <summary>
    /// Turns a read before WarmUp has finished into a clear exception. GetDataList bypasses this
    /// and returns null instead.
    /// </summary>
    private static List<SpecialAttackData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<SpecialAttackObject, SpecialAttackData>(dataName, document => document.SpecialAttackDatas);
    }

    public int Id { get; private set; }

    public string? NameId { get; private set; }

    public string? AssetId { get; private set; }

    public int TypeId { get; private set; }

    public int FirstCt { get; private set; }

    public int NormalCt { get; private set; }

    public int EffectTarget { get; private set; }

    public int EffectArea { get; private set; }

    public int AreaSize { get; private set; }

    public int BaseEffectValue { get; private set; }

    public int IncreasedEffectValue { get; private set; }

    public int MaxLevel { get; private set; }

    public int SortId { get; private set; }

    public string? DescriptionId { get; private set; }

    public SpecialAttackData()
    {
    }

    /// <summary>
    /// Copies member by member, so a property added to the class must be added here too, or Clone
    /// returns it with its default value.
    /// </summary>
    public SpecialAttackData(SpecialAttackData other)
    {
        Id = other.Id;
        NameId = other.NameId;
        AssetId = other.AssetId;
        TypeId = other.TypeId;
        FirstCt = other.FirstCt;
        NormalCt = other.NormalCt;
        EffectTarget = other.EffectTarget;
        EffectArea = other.EffectArea;
        AreaSize = other.AreaSize;
        BaseEffectValue = other.BaseEffectValue;
        IncreasedEffectValue = other.IncreasedEffectValue;
        MaxLevel = other.MaxLevel;
        SortId = other.SortId;
        DescriptionId = other.DescriptionId;
    }

    /// <summary>
    /// A missing id is looked up as an empty string. The lookup runs on every read, so nothing is
    /// cached here.
    /// </summary>
    public string name => LocalizeUtil.GetLocalizedString(NameId ?? string.Empty);

    public string description => LocalizeUtil.GetLocalizedString(DescriptionId ?? string.Empty);

    public string jaName => LocalizedTextData.GetJa(NameId);

    public static List<SpecialAttackData>? GetDataList()
    {
        return dataList;
    }

    public static SpecialAttackData? GetDataById(int specialAttackId)
    {
        foreach (SpecialAttackData row in Rows)
        {
            if (row.Id == specialAttackId)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// Rows that share a type are told apart only by table order: the first one is returned, and
    /// null means that no row has the type.
    /// </summary>
    public static SpecialAttackData? GetDataByType(int type)
    {
        foreach (SpecialAttackData row in Rows)
        {
            if (row.TypeId == type)
            {
                return row;
            }
        }

        return null;
    }

    public SpecialAttackData Clone()
    {
        return new SpecialAttackData(this);
    }
}
