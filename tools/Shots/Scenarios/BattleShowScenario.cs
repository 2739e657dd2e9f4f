/*
 * Photographs the battle's effects over a series of fresh battles on stage 1. RunAsync first gives
 * the player the allies and specials it needs, then repeats one pattern: OpenBattle starts a
 * battle with a chosen special, Crowd fills the lanes, and a shot, PlaySpecial or an emptied fort
 * follows. Each battle's manager is passed along by hand, because OpenBattle replaces the one
 * before it. Waits are counted in frames, so the timing follows the game and not the clock.
 */
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.View;
using Side = Tamsel.Battle.BattleDefine.Side;

namespace Tamsel.Shots.Scenarios;

/// <summary>
/// What the battle shows: a crowded fight with its hit effects, each of the seven special attacks
/// at its cut-in and at its hit, and the win and loss banners.
/// </summary>
internal sealed class BattleShowScenario : IShotScenario
{
    // Stage 1's own enemies, so their figures are loaded.
    private static readonly int[] s_enemies = { 1, 11, 21 };

    public string Name => "battleshow";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        var user = UserData.instance;
        var owned = new List<ItemData>();
        foreach (var id in new[] { 6, 11, 16, 26 })
        {
            owned.Add(ItemData.GetItemData(ItemData.Category.Character, id));
        }

        for (var kind = 2; kind <= 7; kind++)
        {
            owned.Add(ItemData.GetItemData(ItemData.Category.SpecialAttack, kind));
        }

        user.UpdateOwned(owned);
        user.point.SetCharacterSlot(5);
        await user.UpdateReadTips(UserData.TipsType.Battle);
        await session.Settle(1);
        if (session.Find("TipsPopup") is not null)
        {
            await session.Back();
            await session.Settle(0.5);
        }

        var manager = await OpenBattle(session, 1);
        await Crowd(session, manager, 24);
        await session.Shot("battle_effects");

        for (var kind = 1; kind <= 7; kind++)
        {
            // Every special gets a new battle, since the special is part of the party and that is
            // chosen before the battle opens.
            manager = await OpenBattle(session, kind);
            await Crowd(session, manager, 10);
            await PlaySpecial(session, manager, kind);
        }

        manager = await OpenBattle(session, 1);
        await Crowd(session, manager, 8);
        // Emptying a fort's hit points ends the battle at once, with no need to fight it out; the
        // player's fort is used the same way for the loss.
        manager.GetFortObject(Side.Enemy)!.HitPointNow = 0;
        await session.WaitFor("Win", 30);
        await session.Seconds(0.9);
        await session.Shot("battle_banner_win");

        manager = await OpenBattle(session, 1);
        await Crowd(session, manager, 8);
        manager.GetFortObject(Side.Player)!.HitPointNow = 0;
        await session.WaitFor("Lose", 30);
        await session.Seconds(0.9);
        await session.Shot("battle_banner_lose");
    }

    /// <summary>
    /// Saves a party with the wanted special, starts the battle view and returns the new battle's
    /// manager once it is in play. It throws if that takes more than 1200 frames.
    /// </summary>
    private static async Task<BattleManager> OpenBattle(ShotSession session, int special)
    {
        var user = UserData.instance;
        var parties = user.GetPartyList();
        parties[user.SelectedParty] = new UserPartyData(new List<int> { 1, 21, 6, 11, 16, 26 }, special);
        await user.UpdatePartyAndSave(parties);
        // The old battle's manager can still be the current instance while the view changes, so it
        // is remembered and the wait below refuses it.
        var previous = BattleManager.instance;
        ViewManager.instance!.StartView<BattleView>(new BattleParam(1, false), shouldClearHistory: true);
        for (var i = 0; i < 1200 && (BattleManager.instance is not { IsPlayUpdate: true } current || current == previous); i++)
        {
            await session.Frames(1);
        }

        var manager = BattleManager.instance;
        // The loop also ends when its frames run out, so the same conditions are checked again to
        // tell success from a timeout.
        if (manager is null || manager == previous || !manager.IsPlayUpdate)
        {
            throw new InvalidOperationException("The battle did not open.");
        }

        Console.WriteLine($"battle open with special {special}");
        return manager;
    }

    // Both sides summon steadily for a while so the lanes fill and meet.
    private static async Task Crowd(ShotSession session, BattleManager manager, int seconds)
    {
        var player = manager.GetPlayerController()!;
        // Time is counted as 60 frames to the second, and frames in which the battle isn't
        // updating use up the count too.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (!manager.IsPlayUpdate)
            {
                await session.Frames(1);
                continue;
            }

            if (frame % 50 == 0)
            {
                // One ally every 50 frames, working through the six ids in turn: frame 100 gives
                // index 2, character 6. A 24-second crowd gets 29 of them, at frames 0 to 1400.
                manager.SummonCharacter((int)Side.Player, new[] { 1, 21, 6, 11, 16, 26 }[frame / 50 % 6], 8, 1f);
            }

            if (frame % 70 == 0)
            {
                manager.SummonCharacter((int)Side.Enemy, s_enemies[frame / 70 % s_enemies.Length], 6, 1f);
            }

            for (var i = 0; i < player.Slots.Count; i++)
            {
                // Every 90 frames each slot that is ready also summons through the player's
                // controller, on top of the direct summons above.
                if (player.Slots[i].IsSummonPossible && frame % 90 == 0)
                {
                    player.SummonCharacter(i);
                }
            }

            await session.Frames(1);
        }
    }

    /// <summary>
    /// Starts the special and follows it through cut-in, effect and end. Each wait gives up after
    /// 600 frames without an error, so the screenshots are taken even if the awaited object never
    /// showed.
    /// </summary>
    private static async Task PlaySpecial(ShotSession session, BattleManager manager, int kind)
    {
        manager.StartSpecail();
        var special = manager._specialController;
        for (var i = 0; i < 600 && special.Cutin is not { ActiveSelf: true }; i++)
        {
            await session.Frames(1);
        }

        await session.Frames(24);
        await session.Shot($"special_{kind:00}_cutin");
        for (var i = 0; i < 600 && special.Effect is not { ActiveSelf: true }; i++)
        {
            await session.Frames(1);
        }

        // Waits two fifths of the presentation, so a length of 100 frames is caught at frame 40.
        // Multiplying before dividing keeps the integer result from dropping to zero.
        await session.Frames(SpecialController.PresentationFrames(kind) * 2 / 5);
        await session.Shot($"special_{kind:00}_hit");
        // The special's state must be over before the aftermath is photographed or the next battle
        // is opened.
        for (var i = 0; i < 600 && manager.State == BattleManager.ButtleState.BattleSpecial; i++)
        {
            await session.Frames(1);
        }

        if (kind == 3)
        {
            // The poisoned enemies carry their condition icon over their bars.
            await session.Frames(20);
            await session.Shot("special_03_after");
        }
    }
}
