namespace Engine.Assets;

/// <summary>
/// The assets a composite asset or a prepared template is made from. Each load through it counts
/// as a hold that lasts as long as the asset made from it: the catalogue releases them all when
/// that asset is released for the last time, or at once when making it fails.
/// </summary>
public sealed class AssetDependencies
{
    private readonly AssetCatalogue _catalogue;
    private readonly List<AssetHandle> _handles = new(2);

    internal AssetDependencies(AssetCatalogue catalogue) => _catalogue = catalogue;

    /// <summary>Loads <paramref name="address"/> and holds it; null when the load fails (the failure is logged by the catalogue).</summary>
    public async Task<T?> LoadAsync<T>(string address)
        where T : class
    {
        var handle = await _catalogue.LoadAsync<T>(address).ConfigureAwait(true);
        if (!handle.Succeeded)
        {
            return null;
        }

        _handles.Add(handle);
        return handle.Asset;
    }

    internal void ReleaseAll()
    {
        foreach (var handle in _handles)
        {
            _catalogue.Release(handle);
        }

        _handles.Clear();
    }
}
