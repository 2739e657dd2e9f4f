/*
 * Document shape from which AreaNameData.WarmUp takes its rows.
 */
namespace Tamsel.Data;

public sealed class AreaNameObject
{
    public AreaNameData[]? AreaNames { get; set; }
}
