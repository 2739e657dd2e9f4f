/*
 * Answers asset loads at once from a dictionary filled through chained calls, and lists requested
 * and released addresses in order. It does not track which loads are still held.
 */
using Tamsel.Asset;

namespace Tamsel.Tests.Foundation;

/// <summary>A catalogue of named objects that counts what it is asked for; unknown addresses fail.</summary>
internal sealed class FakeCatalogue : IAssetCatalogue
{
    private readonly Dictionary<string, object> _assets = new();

    public List<string> Requests { get; } = new();

    public List<string> Released { get; } = new();

    public FakeCatalogue With(string address, object asset)
    {
        _assets[address] = asset;
        return this;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public Task<IAssetLoad> LoadAsync<T>(string address)
        where T : class
    {
        Requests.Add(address);
        _assets.TryGetValue(address, out var asset);
        // An asset of another type than the one requested becomes null here, so the load fails
        // like one for an unknown address.
        return Task.FromResult<IAssetLoad>(new Load(address, asset as T));
    }

    public void Release(IAssetLoad load) => Released.Add(((Load)load).Address);

    private sealed record Load(string Address, object? Asset) : IAssetLoad
    {
        public bool Succeeded => Asset is not null;
    }
}
