/*
 * Document shape of the help JSON, read by HelpData.WarmUp.
 */
namespace Tamsel.Data;

public sealed class HelpObject
{
    public HelpData[]? Helps { get; set; }
}
