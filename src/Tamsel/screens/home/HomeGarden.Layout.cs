using System.Numerics;
using Engine;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class HomeGarden
{
    private const float FIGURE_SCALE = 1.6f;

    /// <summary>
    /// A garden of <paramref name="size"/> centred on its pivot, with one character slot per home
    /// slot; the first slot, drawn in front, stands nearest the bottom and each later one a step
    /// further back.
    /// </summary>
    public static HomeGarden Build(Transform parent, Vector2 size, Vector2 position)
    {
        var rect = UIBuild.Centred(nameof(HomeGarden), parent, size, position);
        var garden = rect.GameObject.AddComponent<HomeGarden>();
        for (var i = 0; i < Data.UserHomeSettingData.HOME_SETTINGS_CHARACTER_AMOUNT; i++)
        {
            var slot = UIBuild.Centred("HomeCharacter" + (i + 1), rect, new Vector2(160, 200), new Vector2(0, -size.Y * 0.5f + 40 + i * (size.Y - 80) / 5f));
            var character = slot.GameObject.AddComponent<HomeCharacter>();
            character._character = OutgameCharacter.Build(slot, "Character");

            // The garden is seen from close by: larger figures than in the small panels.
            character._character.Transform.LocalScale = new Vector3(FIGURE_SCALE, FIGURE_SCALE, 1);
            garden._characterList.Add(character);
        }

        return garden;
    }
}
