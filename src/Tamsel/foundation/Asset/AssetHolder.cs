using Engine;

namespace Tamsel.Asset;

/// <summary>Keeps a loaded asset alive as long as its object exists; destroying it releases the asset.</summary>
public sealed class AssetHolder : Component
{
    // Holds the load id, not the address.
    private string? _address;

    public void SetAddress(string address)
    {
        _address = address;
    }

    protected override void OnDestroy()
    {
        if (string.IsNullOrWhiteSpace(_address))
        {
            return;
        }

        AssetManager.instance?.Unload(_address);
    }
}
