namespace Tamsel.Data;

/// <summary>One enemy slot of a stage.</summary>
public sealed class EnemyData
{
    public int groupId;
    public int characterId;
    public int level;

    public CharacterData? character => CharacterData.GetDataById(characterId);
}
