using System.Numerics;

namespace Engine.Rendering;

/// <summary>World to screen mapping of an orthographic view: a uniform scale and an offset.</summary>
public readonly struct ViewTransform
{
    /// <summary>Creates the mapping of a view centred on <paramref name="eye"/>.</summary>
    public ViewTransform(Vector2 eye, float pointsPerUnit, Vector2 screenCentre)
    {
        Eye = eye;
        PointsPerUnit = pointsPerUnit;
        ScreenCentre = screenCentre;
    }

    /// <summary>World point at the centre of the screen.</summary>
    public Vector2 Eye { get; }

    /// <summary>Screen points per world unit.</summary>
    public float PointsPerUnit { get; }

    /// <summary>Centre of the screen in screen points.</summary>
    public Vector2 ScreenCentre { get; }

    /// <summary>The identity mapping (world units are screen points), used by overlay canvases.</summary>
    public static ViewTransform Identity => new(Vector2.Zero, 1f, Vector2.Zero);

    /// <summary>World to screen.</summary>
    public Vector2 WorldToScreen(Vector2 world) => (world - Eye) * PointsPerUnit + ScreenCentre;

    /// <summary>Screen to world.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => (screen - ScreenCentre) / PointsPerUnit + Eye;
}
