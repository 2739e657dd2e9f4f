using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Controls a subtree of UI as a whole: its alpha multiplies the alpha of every graphic below
/// (nested groups multiply), and it can make the subtree non-interactable or let raycasts through.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into every graphic below; kept unclamped, clamped when drawn.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether buttons below react; false makes them ignore presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by raycasts.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above are ignored (alpha, interactable and raycasts).</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every group from <paramref name="obj"/> up the tree allows interaction.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    if (!group.Interactable)
                    {
                        return false;
                    }

                    if (group.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }

        return true;
    }

    /// <inheritdoc />
    protected override void OnEnable() => DrawSystem.Of(Runtime).MarkStructureChanged();

    /// <inheritdoc />
    protected override void OnDisable() => DrawSystem.Of(Runtime).MarkStructureChanged();
}
