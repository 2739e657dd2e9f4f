/*
 * Wraps the special attack cost rows that SpecialAttackCostData.WarmUp picks out of the document.
 */
namespace Tamsel.Data;

public sealed class SpecialAttackCostObject
{
    public SpecialAttackCostData[]? SpecialAttackCostDatas { get; set; }
}
