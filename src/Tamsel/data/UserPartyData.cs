/*
 * Describes one party as character ids in slot order plus a special attack id. Only the ids are
 * held; the owned characters and the attack are looked up in UserData on each call, so level
 * changes there show up here without copying.
 */
using System.Text.Json.Serialization;

namespace Tamsel.Data;

public sealed class UserPartyData
{
    public const int MAX_PARTY_CHARACTER = 6;

    public UserPartyData()
    {
    }

    public UserPartyData(int id1, int id2, int id3, int id4, int id5, int id6, int specialAttackId)
    {
        _characterIds = new List<int> { id1, id2, id3, id4, id5, id6 };
        _specialAttackId = specialAttackId;
    }

    // Keeps the given list itself: the party screens edit it in place.
    public UserPartyData(List<int> characterIds, int specialAttackId)
    {
        _characterIds = characterIds;
        _specialAttackId = specialAttackId;
    }

    [JsonPropertyName("character_ids")]
    private List<int>? _characterIds { get; set; }

    [JsonPropertyName("special_attack_id")]
    private int _specialAttackId { get; set; }

    public List<int>? characterIds => _characterIds;

    public int specialAttackId => _specialAttackId;

    public UserData userData => UserData.instance;

    /// <summary>
    /// An attack the player does not own becomes a blank one with id 0, so callers test isNull and
    /// not null.
    /// </summary>
    public UserSpecialAttackData specialAttack => userData.GetUserSpecialAttackBySpecialAttackId(_specialAttackId) ?? new UserSpecialAttackData();

    public List<UserCharacterData> GetUserCharacterList()
    {
        var result = new List<UserCharacterData>();
        if (_characterIds is null)
        {
            return result;
        }

        foreach (int id in _characterIds)
        {
            // An id without an owned character still adds a blank entry, which keeps each result
            // index equal to its slot index.
            result.Add(userData.GetUserCharacterByCharacterId(id) ?? new UserCharacterData());
        }

        return result;
    }
}
