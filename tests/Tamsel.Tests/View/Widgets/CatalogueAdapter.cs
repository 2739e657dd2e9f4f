/*
 * Passes the asset manager's loads and releases on to the engine's catalogue and notes the address
 * of each successful load and each release, so tests can compare the two lists. LoadAsync wraps
 * the engine's handle in a Load and Release unwraps it, so it accepts only loads handed out by
 * this type.
 */
using Engine.Assets;
using Tamsel.Asset;

namespace Tamsel.Tests.View.Widgets;

/// <summary>The asset manager's view of the engine's real catalogue, counting loads and releases by address.</summary>
internal sealed class CatalogueAdapter : IAssetCatalogue
{
    private readonly AssetCatalogue _catalogue;

    public CatalogueAdapter(AssetCatalogue catalogue) => _catalogue = catalogue;

    public List<string> Loaded { get; } = new();

    public List<string> Released { get; } = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task<IAssetLoad> LoadAsync<T>(string address)
        where T : class
    {
        var handle = await _catalogue.LoadAsync<T>(address);
        // A failed load is still returned to the caller but is not counted.
        if (handle.Succeeded)
        {
            Loaded.Add(address);
        }

        return new Load(handle, handle.Asset);
    }

    public void Release(IAssetLoad load)
    {
        var handle = ((Load)load).Handle;
        Released.Add(handle.Address);
        _catalogue.Release(handle);
    }

    private sealed record Load(AssetHandle Handle, object? Asset) : IAssetLoad
    {
        public bool Succeeded => Handle.Succeeded;
    }
}
