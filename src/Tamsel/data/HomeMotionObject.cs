/*
 * Document shape of the home motion JSON, read by HomeMotionData.WarmUp.
 */
namespace Tamsel.Data;

public sealed class HomeMotionObject
{
    public HomeMotionData[]? HomeMotions { get; set; }
}
