/*
 * Scrolls by adding a speed times the frame's delta time to the material's texture offset; Bind
 * must run before Start, which dereferences the image and gives it the material.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.View;

/// <summary>Scrolls the texture of a repeating material; every image sharing the material scrolls with it.</summary>
public sealed class ImageScroller : Component
{
    private Image? _targetImage;
    private Material? _loopedMaterial;
    /// <summary>
    /// Offset change per second: 0.5 over a 0.02 s frame adds 0.01.
    /// </summary>
    private float _x;
    private float _y;

    public void Bind(Image targetImage, Material loopedMaterial, float x, float y)
    {
        _targetImage = targetImage;
        _loopedMaterial = loopedMaterial;
        _x = x;
        _y = y;
    }

    protected override void Start() => _targetImage!.Material = _loopedMaterial;

    protected override void Update()
    {
        if (_targetImage?.Material is not { } material)
        {
            return;
        }

        var dt = Runtime.Current.Time.DeltaTime;
        material.MainTextureOffset += new Vector2(_x * dt, _y * dt);
    }

    /// <summary>
    /// The offset stays on the material, so without this reset a later user of it would start
    /// mid-scroll.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_targetImage?.Material is { } material)
        {
            material.MainTextureOffset = Vector2.Zero;
        }
    }
}
