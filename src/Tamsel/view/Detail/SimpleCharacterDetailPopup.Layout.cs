using System.Numerics;
using Engine;
using Engine.Assets;

namespace Tamsel.View;

public sealed partial class SimpleCharacterDetailPopup
{
    internal static void Register(AssetCatalogue catalogue) =>
        catalogue.RegisterPopup<SimpleCharacterDetailPopup>(parent => Build(parent).GameObject);

    /// <summary>Figure on the left; level, hit points, attack and abilities on the right.</summary>
    public static SimpleCharacterDetailPopup Build(Transform? parent)
    {
        var root = DetailLayout.Content(nameof(SimpleCharacterDetailPopup), parent, new Vector2(700, 350));
        // The plates start level with the figure panel's top and the button ends at its bottom.
        var figure = DetailLayout.Figure(root, new Vector2(-212, 0), new Vector2(250, 346));
        var level = DetailLayout.Stat(root, "Level", "Lv", new Vector2(138, 150), 400);
        var hp = DetailLayout.Stat(root, "Hp", "HP", new Vector2(138, 94), 400);
        var attack = DetailLayout.Stat(root, "Attack", "ATK", new Vector2(138, 38), 400);
        var (places, button) = DetailLayout.Abilities(root, new Vector2(-62, -44), new Vector2(253, -142));

        var component = root.GameObject.AddComponent<SimpleCharacterDetailPopup>();
        component.Bind(figure, button, places, level, hp, attack);
        return component;
    }
}
