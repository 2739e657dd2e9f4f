using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Drawing settings shared by whatever uses the material: a shader, float properties by id, a
/// main texture offset and scale (a repeating picture scrolls by changing the offset, and every
/// image that shares the material scrolls with it) and a render queue.
/// </summary>
public sealed class Material
{
    private static readonly int s_fillAmountId = Shader.PropertyToID("_FillAmount");
    private static readonly int s_isVerticalId = Shader.PropertyToID("_IsVertical");
    private static readonly int s_isReverseId = Shader.PropertyToID("_IsReverse");

    private readonly Dictionary<int, float> _floats = new();

    /// <summary>Creates a material for <paramref name="shader"/>.</summary>
    public Material(Shader shader) => Shader = shader;

    /// <summary>Creates a copy of <paramref name="source"/> with its own properties.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        RenderQueue = source.RenderQueue;
        Blend = source.Blend;
        foreach (var pair in source._floats)
        {
            _floats[pair.Key] = pair.Value;
        }
    }

    /// <summary>The shader.</summary>
    public Shader Shader { get; set; }

    /// <summary>Offset added to texture coordinates (in texture sizes); a repeating texture wraps.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Scale of texture coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Render queue; kept for callers that set it, sorting uses layers and orders.</summary>
    public int RenderQueue { get; set; } = 3000;

    /// <summary>How quads drawn with the material blend.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>A material that cuts a sprite to a fill amount (for bars).</summary>
    public static Material CreateFillAmount(float fillAmount = 1f, bool vertical = false, bool reverse = false)
    {
        var material = new Material(Shader.SpriteFillAmount);
        material.SetFloat(s_fillAmountId, fillAmount);
        material.SetFloat(s_isVerticalId, vertical ? 1 : 0);
        material.SetFloat(s_isReverseId, reverse ? 1 : 0);
        return material;
    }

    /// <summary>Sets a float property by id.</summary>
    public void SetFloat(int id, float value) => _floats[id] = value;

    /// <summary>Sets a float property by name.</summary>
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    /// <summary>A float property by id, 0 when unset.</summary>
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    /// <summary>A float property by name, 0 when unset.</summary>
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    /// <summary>Whether the material cuts its sprite to a fill amount, and how.</summary>
    internal bool TryGetFill(out float amount, out bool vertical, out bool reverse)
    {
        if (Shader != Shader.SpriteFillAmount)
        {
            amount = 1;
            vertical = reverse = false;
            return false;
        }

        amount = _floats.TryGetValue(s_fillAmountId, out var fill) ? fill : 1f;
        vertical = GetFloat(s_isVerticalId) >= 0.5f;
        reverse = GetFloat(s_isReverseId) >= 0.5f;
        return true;
    }
}
