/*
 * Document shape from which CharacteristicRelationData.WarmUp takes its rows.
 */
namespace Tamsel.Data;

public sealed class CharacteristicRelationObject
{
    public CharacteristicRelationData[]? CharacteristicRelations { get; set; }
}
