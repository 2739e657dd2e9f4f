/*
 * Document shape from which CharacteristicData.WarmUp takes its rows.
 */
namespace Tamsel.Data;

public sealed class CharacteristicObject
{
    public CharacteristicData[]? Characteristics { get; set; }
}
