/*
 * Links characters to abilities, one pair of ids per row, so a character can have several. WarmUp
 * loads the pairs into MasterDataLoader, and both lookups read them through Rows, which throws
 * until that is done.
 */
namespace Tamsel.Data;

public sealed class CharacteristicRelationData
{
    public const string dataName = "characteristic_relation";

    public static List<CharacteristicRelationData>? dataList
    {
        get => MasterDataLoader.GetTable<List<CharacteristicRelationData>>();
        private set => MasterDataLoader.SetTable(value);
    }

    private static List<CharacteristicRelationData> Rows => dataList ?? throw new InvalidOperationException("The table \"" + dataName + "\" is not loaded.");

    public static async Task WarmUp()
    {
        dataList = await MasterDataLoader.LoadRows<CharacteristicRelationObject, CharacteristicRelationData>(dataName, document => document.CharacteristicRelations);
    }

    public int Id { get; private set; }

    public int CharacterId { get; private set; }

    public int CharacteristicId { get; private set; }

    public CharacteristicRelationData()
    {
    }

    public CharacteristicRelationData(CharacteristicRelationData other)
    {
        Id = other.Id;
        CharacterId = other.CharacterId;
        CharacteristicId = other.CharacteristicId;
    }

    /// <summary>
    /// Gives the ids in table order and keeps repeats; a character without abilities gets an empty
    /// list, not null.
    /// </summary>
    public static List<int> GetDataByCharaIdToExtraIdList(int charaId)
    {
        var result = new List<int>();
        foreach (CharacteristicRelationData row in Rows)
        {
            // An ability id of 0 stands for none and is left out, so callers do not try to find a
            // row for it.
            if (row.CharacterId == charaId && row.CharacteristicId != 0)
            {
                result.Add(row.CharacteristicId);
            }
        }

        return result;
    }

    /// <summary>
    /// Searches by the id of the relation row, not of the character or the ability.
    /// </summary>
    public static CharacteristicRelationData? GetDataById(int id)
    {
        foreach (CharacteristicRelationData row in Rows)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    public CharacteristicRelationData Clone()
    {
        return new CharacteristicRelationData(this);
    }
}
