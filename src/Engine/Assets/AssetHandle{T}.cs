namespace Engine.Assets;

/// <summary>A hold on a loaded asset of type <typeparamref name="T"/>, or the failure of its load.</summary>
/// <typeparam name="T">The kind of asset.</typeparam>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    internal AssetHandle(string address, T? asset, string? error)
        : base(address, error) => Asset = asset;

    /// <summary>The asset; null when the load failed.</summary>
    public T? Asset { get; }

    internal override Type AssetType => typeof(T);
}
