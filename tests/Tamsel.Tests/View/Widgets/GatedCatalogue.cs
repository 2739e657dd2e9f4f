using Engine.Graphics;
using Tamsel.Asset;

namespace Tamsel.Tests.View.Widgets;

/// <summary>A catalogue whose loads finish only when the test says so, in any order it likes.</summary>
internal sealed class GatedCatalogue : IAssetCatalogue
{
    private readonly List<(string Address, TaskCompletionSource<IAssetLoad> Load)> _pending = new();

    public IReadOnlyList<string> Pending => _pending.Select(p => p.Address).ToList();

    public Task InitializeAsync() => Task.CompletedTask;

    public Task<IAssetLoad> LoadAsync<T>(string address)
        where T : class
    {
        var load = new TaskCompletionSource<IAssetLoad>();
        _pending.Add((address, load));
        return load.Task;
    }

    public void Release(IAssetLoad load)
    {
    }

    /// <summary>Finishes the load of <paramref name="address"/> with a picture named after it.</summary>
    public Sprite Complete(string address)
    {
        var index = _pending.FindIndex(p => p.Address == address);
        var (_, load) = _pending[index];
        _pending.RemoveAt(index);
        var sprite = Sprite.FromTexture(new Texture2D(2, 2, new byte[16], address), default, address);
        load.SetResult(new Load(sprite));
        return sprite;
    }

    private sealed record Load(object? Asset) : IAssetLoad
    {
        public bool Succeeded => Asset is not null;
    }
}
