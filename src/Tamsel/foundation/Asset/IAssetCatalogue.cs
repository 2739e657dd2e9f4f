namespace Tamsel.Asset;

/// <summary>
/// The three operations of the engine's asset catalogue that the asset manager uses: get ready,
/// load by address (a failure is a result, not an exception), release a load.
/// </summary>
public interface IAssetCatalogue
{
    Task InitializeAsync();

    Task<IAssetLoad> LoadAsync<T>(string address)
        where T : class;

    void Release(IAssetLoad load);
}
