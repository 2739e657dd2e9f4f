/*
 * Document shape of the home image JSON, read by HomeImageData.WarmUp.
 */
namespace Tamsel.Data;

public sealed class HomeImageObject
{
    public HomeImageData[]? HomeImages { get; set; }
}
