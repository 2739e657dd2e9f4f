/*
 * Shoots the home settings as opened, after an ally is chosen, and with the background slot
 * selected. RunAsync sets owned allies and cleared stages before it starts the view, so that the
 * view opens with them. FindCell supplies the screen point for the one tap that does not go by
 * name.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The home settings with a dozen allies and three backgrounds owned: a character slot, a choice, the background slot.</summary>
internal sealed class HomeSettingsScenario : IShotScenario
{
    public string Name => "homesettings";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        var owned = new List<ItemData>();
        foreach (var id in new[] { 2, 3, 6, 7, 8, 11, 12, 16, 26, 31 })
        {
            owned.Add(ItemData.GetItemData(ItemData.Category.Character, id));
        }

        UserData.instance.UpdateOwned(owned);
        foreach (var stage in new[] { 6, 11 })
        {
            UserData.instance.UpdateClearedStage(stage);
        }

        ViewManager.instance!.StartView<HomeSettingsView>(null, true);
        await session.WaitFor(nameof(HomeSettingsView));
        await session.Settle(1.0);
        await session.Shot("homesettings");
        await session.Tap("CharacterSlot3");
        await session.Settle(0.3);
        // The slot is tapped first, so that the cell picked here fills that slot.
        await session.Tap(FindCell(session, 4));
        await session.Settle(0.6);
        await session.Shot("homesettings_chosen");
        await session.Tap("BackgroundSlot");
        await session.Settle(0.8);
        await session.Shot("homesettings_background");
    }

    private static System.Numerics.Vector2 FindCell(ShotSession session, int index)
    {
        foreach (var root in session.Runtime.Roots)
        {
            foreach (var cell in root.GetComponentsInChildren<HomeCharacterCell>())
            {
                // Matches the cell's own Index, so the order in which the search meets the cells
                // does not matter.
                if (cell.Index == index)
                {
                    var c = ((Engine.UI.RectTransform)cell.Transform).GetWorldCorners();
                    return new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
                }
            }
        }

        throw new InvalidOperationException($"No cell {index}.");
    }
}
