using Engine;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Asset;

namespace Tamsel.View;

/// <summary>One character of the collection grid: its picture, a lock over characters not owned yet, and the tap.</summary>
public sealed class CollectionIcon : Component
{
    internal Image _icon = null!;
    internal GameObject _lock = null!;
    internal AnimationButton _button = null!;

    /// <summary>The master row this icon stands for.</summary>
    public Data.CharacterData? data { get; private set; }

    /// <summary>Whether the character was owned when the screen was built; the tap keeps what it saw.</summary>
    public bool isOwned { get; private set; }

    public async Task Setup(string assetName, bool isOwned, Action onClick)
    {
        this.isOwned = isOwned;
        _lock.SetActive(!isOwned);
        _button.SetupAsPositiveButton(onClick);
        var sprite = AssetManager.instance is { } manager ? await manager.Load<Sprite>(assetName, GameObject) : null;
        if (EngineObject.IsAlive(_icon))
        {
            _icon.Sprite = sprite;
            _icon.Enabled = sprite is not null;
        }
    }

    internal void Remember(Data.CharacterData row) => data = row;
}
