using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Hides its object's graphic and everything below wherever a shape graphic is: the subtree is
/// drawn only outside the shape (a cover with a star-shaped hole). The shape is drawn into the
/// stencil only, never shown itself; its pixels of alpha at least one half cut the hole.
/// </summary>
public sealed class InvertedMask : Component
{
    private Graphic? _shape;

    /// <summary>The graphic whose pixels make the hole (may sit anywhere in the tree).</summary>
    public Graphic? Shape
    {
        get => _shape;
        set
        {
            _shape = value;
            DrawSystem.Of(Runtime).MarkStructureChanged();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => DrawSystem.Of(Runtime).MarkStructureChanged();

    /// <inheritdoc />
    protected override void OnDisable() => DrawSystem.Of(Runtime).MarkStructureChanged();
}
