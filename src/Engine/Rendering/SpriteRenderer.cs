using Engine.Graphics;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite in world space at its object's transform (a negative scale mirrors it). Sprites
/// sort globally by sorting layer, then order in layer, then tree order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private string _sortingLayerName = "Default";
    private int _sortingOrder;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Colour multiplied into the picture; unclamped, clamped when drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Material; one made from "Hidden/SpriteFillAmount" cuts the sprite to a fill amount.</summary>
    public Material? Material { get; set; }

    /// <summary>Sorting layer by name (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            if (_sortingLayerName == value)
            {
                return;
            }

            _sortingLayerName = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
            DrawSystem.Of(Runtime).MarkOrderChanged();
        }
    }

    /// <summary>Order within the layer; higher draws in front.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
            {
                return;
            }

            _sortingOrder = value;
            DrawSystem.Of(Runtime).MarkOrderChanged();
        }
    }

    internal int SortingLayerIndex { get; private set; }

    // Where the draw system's last walk of the scene put this sprite, so that switching it on or
    // off can be applied to the sorted list without walking the scene again.
    internal int DrawWalk { get; set; } = -1;

    internal int DrawTree { get; set; }

    internal bool DrawInOverlayCanvas { get; set; }

    internal bool DrawListed { get; set; }

    internal bool DrawQueued { get; set; }

    /// <inheritdoc />
    protected override void OnEnable() => DrawSystem.Of(Runtime).SpriteSwitched(this);

    /// <inheritdoc />
    protected override void OnDisable() => DrawSystem.Of(Runtime).SpriteSwitched(this);
}
