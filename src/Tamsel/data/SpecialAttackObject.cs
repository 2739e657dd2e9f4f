/*
 * Wraps the special attack rows that SpecialAttackData.WarmUp picks out of the document.
 */
namespace Tamsel.Data;

public sealed class SpecialAttackObject
{
    public SpecialAttackData[]? SpecialAttackDatas { get; set; }
}
