/*
 * Joins a character icon with the button over it for one party slot. Setup serves filled and empty
 * slots and SetupAsLockedSlot the unusable ones; both replace the button's handlers, so a slot can
 * be reused without keeping its former tap.
 */
using Engine;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>One member slot of a party panel: the character's icon, a tap for its detail.</summary>
public sealed class PartyCharacterIcon : Component
{
    private const string SE_TAP = "SE/tamsel_se_04";

    internal CharacterIcon _characterIcon = null!;
    internal AnimationButton _longPressReceiver = null!;

    public async Task Setup(int characterId)
    {
        // Id 0 means an empty slot: the button loses its callbacks and sound, while the icon is
        // still set up with 0 below.
        if (characterId == 0)
        {
            _longPressReceiver.Setup(null, null, null, false, false);
        }
        else
        {
            _longPressReceiver.Setup(() => UserCharacterDetailPopup.Show(characterId).Forget(), null, SE_TAP, true, false);
        }

        // The caption starts as the cost, so a caller that wants levels must call ShowLevel after
        // this has finished.
        await _characterIcon.Setup(characterId, CharacterIcon.Mode.Cost, false, false, false, false, 0);
    }

    public void SetupAsLockedSlot()
    {
        _characterIcon.SetupAsLockedSlot();
        _longPressReceiver.Setup(null, null, null, false, false);
    }

    public void ShowCost() => _characterIcon.ChangeMode(CharacterIcon.Mode.Cost);

    public void ShowLevel() => _characterIcon.ChangeMode(CharacterIcon.Mode.Level);
}
