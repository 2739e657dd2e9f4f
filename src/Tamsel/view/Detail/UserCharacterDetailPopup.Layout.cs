/*
 * Lays out the popup for one character and binds the parts to its component, leaving the texts
 * empty for OnCreate to fill. Register makes Build the factory for this popup type.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Text;

namespace Tamsel.View;

public sealed partial class UserCharacterDetailPopup
{
    internal static void Register(AssetCatalogue catalogue) =>
        catalogue.RegisterPopup<UserCharacterDetailPopup>(parent => Build(parent).GameObject);

    /// <summary>Figure on the left; numbers, description and abilities on the right.</summary>
    public static UserCharacterDetailPopup Build(Transform? parent)
    {
        var root = DetailLayout.Content(nameof(UserCharacterDetailPopup), parent, new Vector2(780, 360));
        var figure = DetailLayout.Figure(root, new Vector2(-262, 0), new Vector2(250, 356));
        // Plates are 230 wide by default: centred on 15 and 260 they span -100 to 130 and 145 to
        // 375. Rows 54 apart leave 8 between plates 46 high.
        var level = DetailLayout.Stat(root, "Level", "Lv", new Vector2(15, 154));
        var hp = DetailLayout.Stat(root, "Hp", "HP", new Vector2(260, 154));
        var chakra = DetailLayout.Stat(root, "Chakra", "COST", new Vector2(15, 100));
        var attack = DetailLayout.Stat(root, "Attack", "ATK", new Vector2(260, 100));
        // A width of 476 around 138 covers -100 to 376, the span of both plate columns together.
        var descRect = UIBuild.Rect("Desc", root, new Vector2(476, 140), new Vector2(138, -6));
        var desc = UIBuild.Text(descRect, string.Empty, FontRole.Body, 22, UIBuild.Ink, TextAlignment.TopLeft);
        desc.LineSpacing = 10;
        desc.Overflow = TextOverflow.Ellipsis;
        var (places, button) = DetailLayout.Abilities(root, new Vector2(-110, -144), new Vector2(290, -144));

        var component = root.GameObject.AddComponent<UserCharacterDetailPopup>();
        component.Bind(figure, button, places, level, hp, chakra, attack, desc);
        return component;
    }
}
