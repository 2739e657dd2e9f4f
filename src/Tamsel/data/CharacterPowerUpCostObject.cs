/*
 * Document shape from which CharacterPowerUpCostData.WarmUp takes its rows.
 */
namespace Tamsel.Data;

public sealed class CharacterPowerUpCostObject
{
    public CharacterPowerUpCostData[]? CharacterPowerUpCosts { get; set; }
}
