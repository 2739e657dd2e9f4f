using System.Numerics;
using Engine;
using Engine.UI;

namespace Tamsel.View;

public sealed partial class HomeGarden
{
    /// <summary>
    /// A garden of <paramref name="size"/> centred on its pivot, with one character slot per home
    /// slot, each a little lower than the one before so the figures stand apart in depth.
    /// </summary>
    public static HomeGarden Build(Transform parent, Vector2 size, Vector2 position)
    {
        var rect = UIBuild.Centred(nameof(HomeGarden), parent, size, position);
        var garden = rect.GameObject.AddComponent<HomeGarden>();
        for (var i = 0; i < Data.UserHomeSettingData.HOME_SETTINGS_CHARACTER_AMOUNT; i++)
        {
            var slot = UIBuild.Centred("HomeCharacter" + (i + 1), rect, new Vector2(160, 200), new Vector2(0, size.Y * 0.5f - 60 - i * (size.Y - 80) / 5f));
            var character = slot.GameObject.AddComponent<HomeCharacter>();
            character._character = OutgameCharacter.Build(slot, "Character");
            garden._characterList.Add(character);
        }

        return garden;
    }
}
