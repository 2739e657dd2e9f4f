/*
 * Draws the system's particles through a pool of child objects, Images when the system sits on a
 * RectTransform and SpriteRenderers otherwise. SyncVisuals copies the first _count particles onto
 * the quads of the same index, calling Grow first when the pool is too small. The pool is not
 * shrunk here: surplus quads only lose their sprite, and HideVisuals does the same to all of them.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Particles;

public sealed partial class ParticleSystem
{
    private static Sprite? s_defaultSprite;
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<Image> _images = new();
    private Transform? _visualRoot;
    private string _sortingLayerName = "Default";

    /// <summary>Sorting layer of the particles drawn in the world.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            // Pushed to existing renderers at once, while Grow applies the stored name to new
            // ones. SortingOrder instead is copied on each SyncVisuals.
            _sortingLayerName = value;
            foreach (var renderer in _renderers)
            {
                renderer.SortingLayerName = value;
            }
        }
    }

    /// <summary>Order in layer of the particles drawn in the world.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Created on first use and then shared by every system that has no sprite of its own.
    /// </summary>
    private static Sprite DefaultSprite => s_defaultSprite ??= Sprite.FromTexture(Texture2D.White);

    private void SyncVisuals()
    {
        var sprite = Sprite ?? DefaultSprite;
        // The sprite's longer side in world units, kept above zero because particle sizes are
        // divided by it below.
        var spriteSize = Math.Max(1e-3f, Math.Max(sprite.Size.X, sprite.Size.Y) / sprite.PixelsPerUnit);
        var ui = Transform is RectTransform;
        var pool = ui ? _images.Count : _renderers.Count;
        if (_count > pool)
        {
            Grow(_count, ui);
        }

        // Unused quads keep their objects but lose their sprite, so nothing is re-sorted per frame.
        var particles = _particles;
        if (ui)
        {
            for (var i = 0; i < _images.Count; i++)
            {
                var image = _images[i];
                if (i >= _count)
                {
                    image.Sprite = null;
                    continue;
                }

                ref readonly var p = ref particles[i];
                image.Sprite = sprite;
                image.Color = p.Color;
                var rect = (RectTransform)image.Transform;
                // UI particles are square whatever the sprite's proportions, whereas the world
                // branch scales both axes equally and keeps them.
                rect.SizeDelta = new Vector2(p.Size, p.Size);
                rect.AnchoredPosition = p.Position;
            }

            return;
        }

        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (i >= _count)
            {
                renderer.Sprite = null;
                continue;
            }

            ref readonly var p = ref particles[i];
            renderer.Sprite = sprite;
            renderer.Color = p.Color;
            renderer.SortingOrder = SortingOrder;
            // Makes the longer side equal the particle's size: a 64 x 32 pixel sprite at 100
            // pixels per unit is 0.64 long, so size 1.28 gives scale 2.
            var scale = p.Size / spriteSize;
            renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
            renderer.Transform.LocalPosition = new Vector3(p.Position, 0);
        }
    }

    private void HideVisuals()
    {
        foreach (var image in _images)
        {
            image.Sprite = null;
        }

        foreach (var renderer in _renderers)
        {
            renderer.Sprite = null;
        }
    }

    /// <summary>
    /// Here count is the pool size to reach, not the number to add: with 3 quads and a count of 5,
    /// two are created.
    /// </summary>
    private void Grow(int count, bool ui)
    {
        if (_visualRoot is null || _visualRoot.IsDestroyed)
        {
            var root = new GameObject("Particles", Transform);
            if (ui)
            {
                var rect = root.AddComponent<RectTransform>();
                rect.SizeDelta = Vector2.Zero;
            }

            _visualRoot = root.Transform;
        }

        while ((ui ? _images.Count : _renderers.Count) < count)
        {
            var quad = new GameObject("particle", _visualRoot);
            if (ui)
            {
                // SyncVisuals casts the image's Transform to RectTransform, so the quad needs this
                // component.
                quad.AddComponent<RectTransform>();
                var image = quad.AddComponent<Image>();
                // Keeps particles from catching pointer raycasts meant for the UI around them.
                image.RaycastTarget = false;
                _images.Add(image);
            }
            else
            {
                var renderer = quad.AddComponent<SpriteRenderer>();
                renderer.SortingLayerName = _sortingLayerName;
                _renderers.Add(renderer);
            }
        }
    }
}
