using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The power-up menu, the three power-up screens and their confirmations, over a save with coins and a few rewards.</summary>
internal sealed class PowerUpScenario : IShotScenario
{
    public string Name => "powerup";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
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
        save.GetUserCharacterByCharacterId(21)!.SetLevel(19);
        save.point.SetCharacterSlot(5);
        await save.UpdateReadTips(UserData.TipsType.PowerUp);

        var manager = ViewManager.instance!;
        manager.StartView<PowerUpMenuView>();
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
    }
}
