/*
 * Wraps the stage rows that StageData.WarmUp picks out of the document.
 */
namespace Tamsel.Data;

public sealed class StageObject
{
    public StageData[]? Stages { get; set; }
}
