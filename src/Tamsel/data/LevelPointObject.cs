/*
 * Document shape of the level point JSON, read by LevelPointData.WarmUp.
 */
namespace Tamsel.Data;

public sealed class LevelPointObject
{
    public LevelPointData[]? LevelPoints { get; set; }
}
