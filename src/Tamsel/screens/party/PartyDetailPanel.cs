/*
 * Fills the panel from the party stored in the user data. Setup handles the member slots one after
 * another and then the special attack; ShowCost and ShowLevel afterwards switch the captions of
 * all member icons and leave the special attack alone.
 */
using Engine;
using Tamsel.Data;

namespace Tamsel.View;

/// <summary>One saved party: six member slots, those beyond the usable count locked, and its special attack.</summary>
public sealed partial class PartyDetailPanel : Component
{
    internal List<PartyCharacterIcon> _characterIcons = new();
    internal PartySpecialAttackIcon _specialAttackIcon = null!;

    public async Task Setup(int partyIndex)
    {
        var party = UserData.instance.GetPartyByIndex(partyIndex);
        var usable = UserData.instance.point.GetUnlockedCharacterSlot();
        var ids = party?.characterIds;
        for (var i = 0; i < _characterIcons.Count; i++)
        {
            // With four usable slots, indices 0 to 3 show members and 4 and 5 are locked, even if
            // the party holds ids for them.
            if (i < usable)
            {
                // A missing party or a list shorter than the usable count gives 0, which shows as
                // an empty slot.
                var id = ids is not null && i < ids.Count ? ids[i] : 0;
                await _characterIcons[i].Setup(id);
            }
            else
            {
                _characterIcons[i].SetupAsLockedSlot();
            }
        }

        await _specialAttackIcon.Setup(party?.specialAttackId ?? 0);
    }

    public void ShowCost()
    {
        foreach (var icon in _characterIcons)
        {
            icon.ShowCost();
        }
    }

    public void ShowLevel()
    {
        foreach (var icon in _characterIcons)
        {
            icon.ShowLevel();
        }
    }
}
