using Engine;
using Engine.Tasks;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One enemy of the stage detail popup: its icon with the level, and a tap for its reduced detail.</summary>
public sealed class StageDetailEnemyCell : Component
{
    private const string SE_TAP = "SE/tamsel_se_04";

    internal CharacterIcon _characterIcon = null!;
    internal AnimationButton _button = null!;

    public async Task SetCharacter(EnemyData data)
    {
        await _characterIcon.Setup(data.characterId, CharacterIcon.Mode.Level, false, false, false, true, data.level);
        _button.Setup(() => SimpleCharacterDetailPopup.Show(data).Forget(), null, SE_TAP, true, false);
    }
}
