using Engine.Assets;
using Tamsel.Data;

namespace Tamsel.Asset;

/// <summary>Master documents as text assets of the catalogue, released once read.</summary>
public sealed class AssetMasterDataSource : IMasterDataSource
{
    public async Task<string?> LoadTextAsync(string address)
    {
        var manager = AssetManager.instance ?? throw new InvalidOperationException("No asset manager is registered.");
        var (text, loadId) = await manager.LoadWithManuallyUnload<TextAsset>(address);
        manager.Unload(loadId);
        return text?.Text;
    }
}
