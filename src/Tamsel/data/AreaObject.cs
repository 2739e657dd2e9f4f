/*
 * Document shape from which AreaData.WarmUp takes its rows.
 */
namespace Tamsel.Data;

public sealed class AreaObject
{
    public AreaData[]? Areas { get; set; }
}
