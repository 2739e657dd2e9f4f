/*
 * Document shape of the localized text JSON, read by LocalizedTextData.WarmUp.
 */
namespace Tamsel.Data;

public sealed class LocalizedTextObject
{
    public LocalizedTextData[]? LocalizedTexts { get; set; }
}
