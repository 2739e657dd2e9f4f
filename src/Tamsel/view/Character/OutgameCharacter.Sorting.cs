using Engine;
using Engine.Rendering;

namespace Tamsel.View;

public sealed partial class OutgameCharacter
{
    private readonly List<SpriteRenderer> _renderers = new();

    /// <summary>Every sprite of the figure, inactive ones included, onto a sorting layer with its orders raised.</summary>
    private void ApplySorting(GameObject instance, string sortingLayerName, int addedOrder)
    {
        instance.GetComponentsInChildren(true, _renderers);
        foreach (var renderer in _renderers)
        {
            renderer.GameObject.Layer = 0;
            renderer.SortingLayerName = sortingLayerName;
            renderer.SortingOrder += addedOrder;
        }

        _renderers.Clear();
    }
}
