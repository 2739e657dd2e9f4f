using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;

namespace Tamsel.TapEffect;

/// <summary>The two effects of a touch: a short burst where the finger went down, and a glow while it is held.</summary>
public static class TapEffectTemplates
{
    /// <summary>The effects' canvas draws in front of every screen and popup, the advert included.</summary>
    public const string SORTING_LAYER = "Popup";
    public const int SORTING_ORDER = 32000;

    public const string PARTICLE_SPRITE_ADDRESS = "UI/shuriken_star";

    public static GameObject BuildTapEffect(Transform? parent, Sprite? sprite)
    {
        var root = new GameObject("TapEffect", parent);

        // On a rect transform the particles are drawn as images of the effects' canvas.
        root.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnEnable = true;
        system.Loop = false;
        system.Duration = 0.1f;
        system.Bursts.Add(new ParticleBurst(0f, 12));
        system.StartLifetime = new FloatRange(0.25f, 0.4f);
        system.StartSpeed = new FloatRange(140f, 260f);
        system.StartSize = new FloatRange(18f, 30f);
        system.StartColor = new Color(1f, 0.86f, 0.35f, 1f);
        system.ColorOverLifetime = new ColorGradient((0f, new Color(1f, 0.95f, 0.7f, 1f)), (1f, new Color(1f, 0.6f, 0.2f, 0f)));
        system.SizeOverLifetime = null;
        system.Spread = 360f;
        system.Sprite = sprite;
        return root;
    }

    public static GameObject BuildHoldEffect(Transform? parent, Sprite? sprite)
    {
        var root = new GameObject("HoldEffect", parent);
        root.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnEnable = true;
        system.Loop = true;
        system.Duration = 1f;
        system.RateOverTime = 30f;
        system.StartLifetime = new FloatRange(0.5f, 0.8f);
        system.StartSpeed = new FloatRange(20f, 50f);
        system.StartSize = new FloatRange(12f, 20f);
        system.ShapeRadius = 28f;
        system.StartColor = new Color(0.6f, 0.85f, 1f, 0.9f);
        system.ColorOverLifetime = new ColorGradient((0f, new Color(0.8f, 0.95f, 1f, 0.9f)), (1f, new Color(0.4f, 0.7f, 1f, 0f)));
        system.Gravity = new Vector2(0f, 40f);
        system.Sprite = sprite;
        return root;
    }
}
