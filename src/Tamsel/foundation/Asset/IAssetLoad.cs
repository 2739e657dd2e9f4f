namespace Tamsel.Asset;

/// <summary>One load of the catalogue: whether it succeeded and the asset it gave.</summary>
public interface IAssetLoad
{
    bool Succeeded { get; }

    object? Asset { get; }
}
