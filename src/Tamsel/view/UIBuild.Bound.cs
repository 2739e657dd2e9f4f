using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.UI;
using Tamsel.Asset;

namespace Tamsel.View;

public static partial class UIBuild
{
    /// <summary>
    /// Loads the picture at <paramref name="address"/> tied to <paramref name="holder"/>. Gives null
    /// when the load fails, the holder is gone, or <paramref name="isCurrent"/> says the caller has
    /// moved on (a recycled cell that shows another item by the time the picture arrives).
    /// </summary>
    public static async Task<Sprite?> LoadSpriteFor(GameObject holder, string address, Func<bool> isCurrent)
    {
        if (AssetManager.instance is not { } manager)
        {
            return null;
        }

        var sprite = await manager.Load<Sprite>(address, holder);
        return sprite is not null && EngineObject.IsAlive(holder) && isCurrent() ? sprite : null;
    }

    /// <summary>A paging arrow: the arrow picture at <paramref name="offset"/> from the parent's centre, with its button.</summary>
    public static AnimationButton ArrowButton(string name, RectTransform parent, string picture, Vector2 offset, Vector2 size)
    {
        var rect = Centred(name, parent, size, offset);
        Image(rect, picture);
        return rect.GameObject.AddComponent<AnimationButton>();
    }
}
