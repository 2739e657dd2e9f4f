/*
 * Shoots the party edit screen through a summon notice, the cost captions, the reorder popup and
 * the special attack slot. RunAsync prepares owned items, the slot level, the first party and the
 * read tips in UserData before it starts the view, then works through the screen by taps. CellOf
 * and ReorderSlot find cells in the live object tree and pass them to Centre for the point to tap.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The party edit screen with a full party, the cost captions and the notice for an ally the fort cannot summon yet, and the reorder popup.</summary>
internal sealed class PartyEditScenario : IShotScenario
{
    public string Name => "partyedit";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await session.Settle(0.5);
        // A missing popup and an inactive one both fail this pattern, so Back is pressed only when
        // the tips are really showing.
        if (session.Find("TipsPopup") is { ActiveInHierarchy: true })
        {
            await session.Back();
            await session.Settle(0.5);
        }

        var owned = new List<ItemData>();
        foreach (var id in new[] { 2, 3, 5, 6, 7, 11, 12, 16, 26, 30, 31 })
        {
            owned.Add(ItemData.GetItemData(ItemData.Category.Character, id));
        }

        owned.Add(ItemData.GetItemData(ItemData.Category.SpecialAttack, 3));
        var user = UserData.instance;
        user.UpdateOwned(owned);
        user.point.SetCharacterSlot(5);
        var parties = user.GetPartyList();
        // Only the first party is replaced; the others are saved back as they were.
        parties[0] = new UserPartyData(new List<int> { 1, 21, 6, 11, 16, 26 }, 1);
        await user.UpdatePartyAndSave(parties);
        // Marked as read before the view starts, so the tips do not cover the shots.
        await user.UpdateReadTips(UserData.TipsType.PartyEdit);

        ViewManager.instance!.StartView<PartyEditView>(null, true);
        await session.WaitFor(nameof(PartyEditView));
        await session.Settle(1.0);
        await session.Shot("partyedit");

        await session.Tap("ChakraButton");
        await session.Settle(0.3);
        await session.Tap("CharacterSlot6");
        await session.Settle(0.4);
        // Character 5 is owned but not in the party set above; choosing it for slot 6 brings up
        // the notice.
        await session.Tap(CellOf(session, 5));
        await session.Settle(0.8);
        await session.Shot("partyedit_warning");

        await session.Tap("Button1");
        await session.Settle(0.6);
        await session.Shot("partyedit_cost");
        await session.Tap("ReorderButton");
        await session.Settle(0.8);
        await session.Tap(ReorderSlot(session, 1));
        await session.Settle(0.3);
        await session.Shot("partyedit_reorder");

        // The reorder popup has to be closed before the special attack slot behind it can be
        // tapped.
        await session.Tap("Button1");
        await session.Settle(0.6);
        await session.Tap("SpecialAttackSlot");
        await session.Settle(0.8);
        await session.Shot("partyedit_special");
    }

    private static Vector2 CellOf(ShotSession session, int characterId)
    {
        foreach (var root in session.Runtime.Roots)
        {
            foreach (var cell in root.GetComponentsInChildren<PartyCharacterCell>())
            {
                // Cells without a param compare as null and are passed over.
                if (cell.param?.data.characterId == characterId)
                {
                    return Centre(cell);
                }
            }
        }

        throw new InvalidOperationException($"No cell of character {characterId}.");
    }

    private static Vector2 ReorderSlot(ShotSession session, int index)
    {
        foreach (var root in session.Runtime.Roots)
        {
            foreach (var popup in root.GetComponentsInChildren<PartyReorderPopup>())
            {
                return Centre(popup._cells[index]);
            }
        }

        throw new InvalidOperationException("No reorder popup.");
    }

    /// <summary>
    /// Averages two opposite corners: (40, 100) and (120, 180) give (80, 140).
    /// </summary>
    private static Vector2 Centre(Component component)
    {
        var c = ((RectTransform)component.Transform).GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }
}
