using Engine;

namespace Tamsel.Asset;

/// <summary>Keeps a loaded asset alive as long as its object exists; destroying it releases the asset.</summary>
public sealed class AssetHolder : Component
{
    // Holds the load id, not the address.
    private string? _address;
    private CancellationTokenRegistration _release;

    public void SetAddress(string address)
    {
        _address = address;

        // A holder under an object that never became active is never awoken and gets no
        // OnDestroy; the destroy token still fires, so the asset is not held for good.
        _release.Dispose();
        _release = DestroyCancellationToken.Register(static state => ((AssetHolder)state!).Release(), this);
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (string.IsNullOrWhiteSpace(_address))
        {
            return;
        }

        AssetManager.instance?.Unload(_address);
    }
}
