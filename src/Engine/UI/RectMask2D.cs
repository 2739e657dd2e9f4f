using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Clips the graphics below (not its own object's graphic) to its rectangle, as a scroll viewport
/// does; raycasts outside the rectangle miss them too. Nested masks intersect.
/// </summary>
public sealed class RectMask2D : Component
{
    /// <summary>The mask's rect transform.</summary>
    public RectTransform RectTransform => Transform as Engine.UI.RectTransform ?? GameObject.AddComponent<RectTransform>();

    /// <inheritdoc />
    protected override void OnEnable() => DrawSystem.Of(Runtime).MarkStructureChanged();

    /// <inheritdoc />
    protected override void OnDisable() => DrawSystem.Of(Runtime).MarkStructureChanged();
}
