using Engine.Graphics;
using Tamsel.Asset;

namespace Tamsel.View;

/// <summary>
/// The pictures a widget swaps between (digits, dot looks, a frame), loaded through the asset
/// manager under load ids when the widget is built and handed back by <see cref="Release"/>, which
/// the widget calls when it is destroyed. An entry reads null until its picture has arrived.
/// </summary>
internal sealed class SpriteSet
{
    private readonly Sprite?[] _sprites;
    private readonly List<string> _loadIds = new();
    private bool _released;

    private SpriteSet(int count) => _sprites = new Sprite?[count];

    /// <summary>Completes when every picture has arrived or failed.</summary>
    public Task Loaded { get; private set; } = Task.CompletedTask;

    public Sprite? this[int index] => _sprites[index];

    /// <summary>Starts the loads; without an asset manager the set stays empty.</summary>
    public static SpriteSet Load(params string[] addresses)
    {
        var set = new SpriteSet(addresses.Length);
        if (AssetManager.instance is { } manager)
        {
            set.Loaded = set.LoadAll(manager, addresses);
        }

        return set;
    }

    public void Release()
    {
        _released = true;
        var manager = AssetManager.instance;
        foreach (var loadId in _loadIds)
        {
            manager?.Unload(loadId);
        }

        _loadIds.Clear();
        Array.Clear(_sprites);
    }

    private async Task LoadAll(AssetManager manager, string[] addresses)
    {
        var loads = new Task<(Sprite? asset, string? loadId)>[addresses.Length];
        for (var i = 0; i < addresses.Length; i++)
        {
            loads[i] = manager.LoadWithManuallyUnload<Sprite>(addresses[i]);
        }

        for (var i = 0; i < loads.Length; i++)
        {
            var (sprite, loadId) = await loads[i];
            if (loadId is null)
            {
                continue;
            }

            // The widget went while its pictures loaded: nothing would hand them back later.
            if (_released)
            {
                manager.Unload(loadId);
                continue;
            }

            _loadIds.Add(loadId);
            _sprites[i] = sprite;
        }
    }
}
