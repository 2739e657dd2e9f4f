using Engine;
using Engine.Assets;
using Tamsel.Asset;

namespace Tamsel.Tests.View;

/// <summary>
/// The engine's catalogue behind the asset manager, with templates registered by the test and the
/// template loads still held counted by address.
/// </summary>
internal sealed class FakeTemplates : IAssetCatalogue
{
    private readonly AssetCatalogue _catalogue;

    public FakeTemplates(Runtime runtime) => _catalogue = AssetCatalogue.Of(runtime);

    /// <summary>Addresses of the template loads not yet released, one entry per load.</summary>
    public List<string> Held { get; } = new();

    public List<string> Released { get; } = new();

    public void Add(string address, Func<Transform, GameObject> build) => _catalogue.RegisterTemplate(address, parent => build(parent!));

    public void Add<T>(string folder)
        where T : Engine.Component, new()
        => Add(folder + typeof(T).Name, parent =>
        {
            var go = new GameObject(typeof(T).Name, parent);
            go.AddComponent<T>();
            return go;
        });

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task<IAssetLoad> LoadAsync<T>(string address)
        where T : class
    {
        var handle = await _catalogue.LoadAsync<T>(address);
        if (handle.Succeeded && typeof(T) == typeof(Template))
        {
            Held.Add(address);
        }

        return new Load(handle, handle.Asset);
    }

    public void Release(IAssetLoad load)
    {
        var handle = ((Load)load).Handle;
        if (handle.Succeeded && ((Load)load).Asset is Template && Held.Remove(handle.Address))
        {
            Released.Add(handle.Address);
        }

        _catalogue.Release(handle);
    }

    private sealed record Load(AssetHandle Handle, object? Asset) : IAssetLoad
    {
        public bool Succeeded => Handle.Succeeded;
    }
}
