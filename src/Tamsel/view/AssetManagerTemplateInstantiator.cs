/*
 * Refuses to create instances: Instantiate throws during the call itself, not through the returned
 * task, and Release does nothing with its id.
 */
using Engine;

namespace Tamsel.View;

internal sealed class AssetManagerTemplateInstantiator : ITemplateInstantiator
{
    public static readonly AssetManagerTemplateInstantiator Instance = new();

    public Task<(GameObject? instance, string? loadId)> Instantiate(string address, Transform parent)
        => throw new InvalidOperationException("The asset manager is not available yet.");

    public void Release(string loadId)
    {
    }
}
