namespace Engine.Assets;

/// <summary>
/// One caller's hold on a loaded asset, or the failure of a load. Give it back with
/// <see cref="AssetCatalogue.Release"/>; releasing twice, or releasing a failure, does nothing.
/// </summary>
public abstract class AssetHandle
{
    private protected AssetHandle(string address, string? error)
    {
        Address = address;
        Error = error;
    }

    /// <summary>The address that was loaded.</summary>
    public string Address { get; }

    /// <summary>True when the asset loaded.</summary>
    public bool Succeeded => Error is null;

    /// <summary>Why the load failed, or null.</summary>
    public string? Error { get; }

    /// <summary>True once released.</summary>
    public bool IsReleased { get; internal set; }

    internal abstract Type AssetType { get; }
}
