/*
 * Seeds the save in memory, then walks the power-up menu by tapping objects found by name. Each
 * screen follows the same path: a tap, a WaitFor that throws if the object never becomes active, a
 * Settle for the animations, then a Shot that returns once the frame is saved. The order matters,
 * as each Back sequence must return to the menu before the next menu button can be tapped.
 */
using Tamsel.Data;

namespace Tamsel.Shots.Scenarios;

/// <summary>The power-up menu, the three power-up screens and their confirmations, over a save with coins and a few rewards.</summary>
internal sealed class PowerUpScenario : IShotScenario
{
    public string Name => "powerup";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await session.WaitFor("HomeView");
        await session.Settle(1.0);
        // BootPastTitle looks for tips only for about a second, so a popup that opens later is
        // closed here before it can cover the home buttons.
        if (session.Find("TipsPopup") is not null)
        {
            await session.Back();
            await session.Settle();
        }

        // The save is filled before TrainButton is tapped, so the screens open on these coins,
        // items and levels.
        var save = UserData.instance;
        save.AddCoin(4800);
        save.UpdateOwned(new List<ItemData>
        {
            ItemData.GetItemData(ItemData.Category.Character, 2),
            ItemData.GetItemData(ItemData.Category.Character, 6),
            ItemData.GetItemData(ItemData.Category.Character, 11),
            ItemData.GetItemData(ItemData.Category.Character, 16),
            ItemData.GetItemData(ItemData.Category.SpecialAttack, 2),
            ItemData.GetItemData(ItemData.Category.SpecialAttack, 3),
        });
        // The character with id 21 must exist in the save, since a null here would throw.
        save.GetUserCharacterByCharacterId(21)!.SetLevel(19);
        save.point.SetCharacterSlot(5);
        await save.UpdateReadTips(UserData.TipsType.PowerUp);

        await session.Tap("TrainButton");
        await session.WaitFor("PowerUpMenuView");
        await session.Settle(1.0);
        await session.Shot("powerup_menu");

        await session.Tap("CharacterButton");
        await session.WaitFor("PowerUpCharacterView");
        await session.Settle(1.0);
        await session.Shot("powerup_character");
        await session.Tap("PowerUpButton");
        await session.WaitFor("PowerUpCharacterConfirmPopup");
        await session.Settle();
        await session.Tap("UpButton");
        await session.Settle();
        await session.Shot("powerup_character_confirm");
        // The first Back closes the confirmation and the second leaves the screen; the raised
        // level is not confirmed.
        await session.Back();
        await session.Settle();
        await session.Back();
        await session.Settle(1.0);

        await session.Tap("CampButton");
        await session.WaitFor("PowerUpFortView");
        await session.Settle(1.0);
        await session.Shot("powerup_fort");
        await session.Tap("PowerUpButton");
        await session.WaitFor("PowerUpFortConfirmPopup");
        await session.Settle();
        await session.Shot("powerup_fort_confirm");
        await session.Back();
        await session.Settle();
        await session.Back();
        await session.Settle(1.0);

        await session.Tap("SpecialAttackButton");
        await session.WaitFor("PowerUpSpecialAttackView");
        await session.Settle(1.0);
        await session.Shot("powerup_special");
        await session.Tap("PowerUpButton");
        await session.WaitFor("PowerUpSpecialAttackConfirmPopup");
        await session.Settle();
        await session.Shot("powerup_special_confirm");

        // Back on the menu after raising the fort's health: the fort stands taller and the coins are fewer.
        await session.Back();
        await session.Settle();
        await session.Back();
        await session.Settle(1.0);
        await session.Tap("CampButton");
        await session.WaitFor("PowerUpFortView");
        await session.Settle(1.0);
        await session.Tap("FortHp");
        await session.Settle();
        await session.Tap("PowerUpButton");
        await session.WaitFor("PowerUpFortConfirmPopup");
        await session.Settle();
        // Three taps raise the chosen level in steps, each with a short settle so that it
        // registers as a separate press.
        for (var i = 0; i < 3; i++)
        {
            await session.Tap("UpButton");
            await session.Settle(0.2);
        }

        await session.Tap("Button2");
        // Seconds is used instead of Settle, which would first wait for the view manager to go
        // idle and could miss the effect.
        await session.Seconds(0.4);
        await session.Shot("powerup_effect");
        await session.Settle(2.0);
        await session.Back();
        await session.Settle(1.0);
        await session.Shot("powerup_menu_after");
    }
}
