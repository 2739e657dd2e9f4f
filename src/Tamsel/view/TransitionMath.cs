using System.Numerics;

namespace Tamsel.View;

// Sizes of the wipe and star transitions, from the layer's size and the pictures' own sizes.
internal static class TransitionMath
{
    /// <summary>
    /// The wipe keeps its picture's aspect at the layer's height: one picture width wide when the
    /// screen is open, the layer plus one and a half picture widths when it is covered.
    /// </summary>
    public static (Vector2 openSize, Vector2 coveredSize, float width) WipeSizes(Vector2 layerSize, Vector2 pictureSize)
    {
        var k = layerSize.Y / pictureSize.Y;
        var w = pictureSize.X * k;
        return (new Vector2(w, pictureSize.Y * k), new Vector2((w * 0.5f) + (w + layerSize.X), layerSize.Y), w);
    }

    /// <summary>The star's scale at which the screen is fully open: twice the larger side ratio.</summary>
    public static float ShurikenBaseRatio(Vector2 layerSize, Vector2 nativeSize)
        => MathF.Max(layerSize.X, layerSize.Y) / MathF.Max(nativeSize.X, nativeSize.Y) * 2f;
}
