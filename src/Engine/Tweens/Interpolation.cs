namespace Engine.Tweens;

/// <summary>Interpolations shared by the tween factories, cached so creating a tween allocates no delegate for them.</summary>
internal static class Interpolation
{
    public static readonly Func<float, float, float, float> Float = static (from, to, t) => from + (to - from) * t;
}
