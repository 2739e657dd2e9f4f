using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera: its object's position is the centre of the view, and
/// <see cref="OrthographicSize"/> is half the height of the view in world units. The first
/// enabled camera is the main camera; without one the view is centred on the world origin with
/// the default size.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units; the default shows 720 design pixels.</summary>
    public float OrthographicSize { get; set; } = 360f;

    /// <summary>The colour the frame is cleared to.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The main camera of the engine running on this thread, or null.</summary>
    public static Camera? Main => MainOf(Runtime.Current);

    /// <summary>Converts a world point to a screen point (z kept).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = DrawSystem.ViewOf(this, Screen.Of(Runtime));
        var p = view.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(p.X, p.Y, world.Z);
    }

    /// <summary>Converts a screen point (origin bottom-left, y up) to a world point (z kept).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = DrawSystem.ViewOf(this, Screen.Of(Runtime));
        var p = view.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(p.X, p.Y, screen.Z);
    }

    /// <summary>The main camera of <paramref name="runtime"/>, or null.</summary>
    public static Camera? MainOf(Runtime runtime) => DrawSystem.Of(runtime).MainCamera;

    /// <summary>World units covered by one screen point.</summary>
    internal float WorldUnitsPerScreenPoint(Screen screen) => OrthographicSize * 2f / screen.Height;

    /// <inheritdoc />
    protected override void OnEnable() => DrawSystem.Of(Runtime).AddCamera(this);

    /// <inheritdoc />
    protected override void OnDisable() => DrawSystem.Of(Runtime).RemoveCamera(this);
}
