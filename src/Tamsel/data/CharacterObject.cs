namespace Tamsel.Data;

public sealed class CharacterObject
{
    public CharacterData[]? Characters { get; set; }
}
