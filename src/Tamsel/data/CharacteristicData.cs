/*
 * Holds the ability table and finds its rows by id, by type or for a whole list of ids. WarmUp
 * must load the table first, as the single lookups read Rows, which throws without it. The two
 * list lookups both build on GetDataById but treat an unknown id differently: one keeps a null in
 * its place, the other throws.
 */
using Tamsel.Battle;

namespace Tamsel.Data;

public sealed class CharacteristicData
{
    public const string dataName = "characteristic";

    public static List<CharacteristicData>? dataList
    {
        get => MasterDataLoader.GetTable<List<CharacteristicData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<CharacteristicData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<CharacteristicObject, CharacteristicData>(dataName, document => document.Characteristics);
    }

    public int Id { get; private set; }

    public string? CharacteristicId { get; private set; }

    public string? AssetId { get; private set; }

    public int TypeId { get; private set; }

    public int Weight { get; private set; }

    public int EffectValue { get; private set; }

    public int EffectTime { get; private set; }

    public int SortId { get; private set; }

    public string? DescriptionId { get; private set; }

    public CharacteristicData()
    {
    }

    /// <summary>
    /// A column missing from this list would be lost in Clone, so extend it together with the
    /// properties.
    /// </summary>
    public CharacteristicData(CharacteristicData other)
    {
        Id = other.Id;
        CharacteristicId = other.CharacteristicId;
        AssetId = other.AssetId;
        TypeId = other.TypeId;
        Weight = other.Weight;
        EffectValue = other.EffectValue;
        EffectTime = other.EffectTime;
        SortId = other.SortId;
        DescriptionId = other.DescriptionId;
    }

    public static CharacteristicData? GetDataById(int id)
    {
        foreach (CharacteristicData row in Rows)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// If several rows share the type, the first in table order wins, whatever their weight or
    /// effect value.
    /// </summary>
    public static CharacteristicData? GetDataByType(int type)
    {
        foreach (CharacteristicData row in Rows)
        {
            if (row.TypeId == type)
            {
                return row;
            }
        }

        return null;
    }

    public static List<CharacteristicData?> GetDataListByIdList(List<int>? idList)
    {
        var result = new List<CharacteristicData?>();
        // A null list gives an empty result before the table is touched, so this works even when
        // the table is not loaded.
        if (idList is null)
        {
            return result;
        }

        foreach (int id in idList)
        {
            // Unknown ids stay in the result as null, so positions match those of idList: if 99
            // has no row, the ids 3, 99 give a row and then null. Callers must check each entry.
            result.Add(GetDataById(id));
        }

        return result;
    }

    /// <summary>
    /// Keys each row by its TypeId cast to ExtraType, so battle code can look up a trait directly.
    /// Two different ids of one type fail just as a repeated id does.
    /// </summary>
    public static Dictionary<BattleDefine.ExtraType, CharacteristicData> GetDataByIdListToDataDictionary(List<int>? idList)
    {
        var result = new Dictionary<BattleDefine.ExtraType, CharacteristicData>();
        if (idList is null)
        {
            return result;
        }

        foreach (int id in idList)
        {
            // A null value would be of no use under a type key, and the key itself comes from the
            // row, so an unknown id stops the whole conversion.
            CharacteristicData row = GetDataById(id)
                ?? throw new ArgumentException("No ability row has the id " + id + ".", nameof(idList));
            // Add throws on a second row of the same type: a unit has one value per trait.
            result.Add((BattleDefine.ExtraType)row.TypeId, row);
        }

        return result;
    }

    public CharacteristicData Clone()
    {
        return new CharacteristicData(this);
    }
}
