/*
 * Plays one continuous run from a first start to a lost battle, taking numbered shots on the way.
 * RunAsync awaits eight stages that share the session and the player's UserData, so what one stage
 * earns or changes is there for the next. From WonBattle on, a stage begins on HomeView and brings
 * the run back to it before it returns. Steps mostly wait for a view or popup by name and let it
 * settle before the tap or shot that depends on it. Result serves both battles that are fought to
 * the end, and a battle with the wrong outcome throws and ends the run.
 */
using System.Numerics;
using Engine.UI;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>
/// A first start played through every screen by taps, drags, long presses and the back key: the
/// logos and questions, home, a won battle and its result, each power-up, party edit, home settings,
/// collection, the menu's screens, a retired battle and a lost one. A shot at each step; run it with
/// <c>--sheet</c> for a contact sheet.
/// </summary>
internal sealed class FullRoadScenario : IShotScenario
{
    public string Name => "fullroad";

    public async Task RunAsync(ShotSession session)
    {
        await FirstStart(session);
        await WonBattle(session);
        await PowerUps(session);
        await PartyEdit(session);
        await HomeSettings(session);
        await Menu(session);
        await RetiredBattle(session);
        await LostBattle(session);
    }

    /// <summary>
    /// Needs a start on which the language question is asked: that popup is awaited first, and
    /// there is no other way in. Ends on the home screen with its tips closed.
    /// </summary>
    private static async Task FirstStart(ShotSession session)
    {
        await session.WaitFor("SelectLanguagePopup", 30);
        await session.Settle();
        await session.Shot("01_language");
        // A ja session answers with the Japanese button; any other locale takes the English one.
        await session.Tap(session.Locale == LocalizeUtil.Locale.ja ? "SelectJpButton" : "SelectEnButton");
        await session.WaitForView("TitleView");
        await session.Settle(1.0);
        await session.Shot("02_title");
        await session.Tap(new Vector2(640, 200));
        await session.WaitFor("AgreementPopup");
        await session.Settle();
        await session.Shot("03_agreement");
        // One tap need not be the end of the agreement, so Button3 is tapped until the popup can
        // no longer be found. The settle gives a closing popup time to go before the next look.
        while (session.Find("AgreementPopup") is not null)
        {
            await session.Tap("Button3");
            await session.Settle(1.0);
        }

        await session.WaitForView("HomeView", 30);
        await session.WaitFor("TipsPopup");
        await session.Settle(1.0);
        await session.Shot("04_home_tips");
        // The tips were wanted for shot 04, so they are awaited and then closed with the back key;
        // later stages clear theirs through DismissTips.
        await session.Back();
        await session.Settle(1.0);
        await session.Shot("05_home");
    }

    private static async Task WonBattle(ShotSession session)
    {
        await session.Tap("BattleButton");
        await session.WaitForView("StageSelectView");
        await session.DismissTips();
        await session.Settle(1.0);
        await session.Shot("06_stage_select");
        await session.LongPress("StageCell0", 1.3);
        await session.WaitFor(nameof(StageDetailPopup));
        await session.Settle(1.0);
        await session.Shot("07_stage_detail");
        // The detail popup has to be gone before OkButton on the stage selection is tapped.
        await session.Back();
        await session.Settle();

        await session.Tap("OkButton");
        await session.WaitForView("PartySelectView");
        await session.DismissTips();
        await session.Settle(0.5);
        await session.Shot("08_party_select");

        // A swipe across the empty band below the panel pages to the next party and back.
        await session.Drag(new Vector2(900, 540), new Vector2(420, 540), 16);
        await session.Settle(0.8);
        // A drag 480 to the left must lead from party 01 to 02, and the same drag reversed must
        // lead back to 01. Checking both numbers makes sure the battle starts with the first
        // party.
        ExpectPartyNumber(session, "02");
        await session.Shot("08_party_select_swiped");
        await session.Drag(new Vector2(420, 540), new Vector2(900, 540), 16);
        await session.Settle(0.8);
        ExpectPartyNumber(session, "01");
        await session.Tap("ShowAdButton");
        await session.WaitFor("LocalAdScreen");
        await session.Seconds(2.5);
        await session.Tap("CloseButton");
        // The bonus shows as this balloon after the advert is closed, so shot 09 waits for it.
        await session.WaitFor("BuffBalloon");
        await session.Settle(1.0);
        await session.Shot("09_party_select_bonus");

        await session.Tap("StartBattleButton");
        await session.WaitForView("BattleView", 30);
        await session.DismissTips();
        await session.WaitFor("SummonSlots");
        // The special is held back here and in WaitForSpecial, so it is still unspent when
        // SpecialButton is tapped for shot 11.
        await RoadSteps.PlayBattle(session, 25, fireSpecial: false);
        await session.Shot("10_battle_summons");
        await WaitForSpecial(session);
        await session.Tap("SpecialButton");
        await session.Seconds(0.8);
        await session.Shot("11_battle_special");

        // The rest of the battle is played for real, the plain way, until a side falls.
        await RoadSteps.PlayBattle(session, 600);
        var manager = BattleManager.instance ?? throw new InvalidOperationException("The battle closed before its end.");
        // Only a true IsWon passes. Stopping here keeps a wrong outcome from being shot as the won
        // battle and its result.
        if (manager.IsWon != true)
        {
            throw new InvalidOperationException("The first battle was not won by the plain strategy.");
        }

        await session.WaitFor("InGameWinLose", 20);
        await session.Seconds(0.8);
        await session.Shot("12_battle_won");
        await Result(session, "13_result_won", withAdvert: true);
    }

    // The result screen: its rewards, the advert's extra draws where offered, and home.
    private static async Task Result(ShotSession session, string shot, bool withAdvert)
    {
        // Called once a battle has been decided; leaves the run on HomeView with the tips
        // dismissed, ready for the next stage.
        await session.WaitForView("BattleResultView", 30);
        await session.DismissTips();
        await session.Settle(1.0);
        // Popups for new rewards lie over the result screen, so they are closed before its own
        // shot is taken.
        await CloseFirstAcquisitions(session, shot + "_first_acquisition");
        await session.Settle(2.0);
        // A lost battle passes false and gets the plain shot. A won one without the advert button
        // takes the same branch, so the run does not depend on the offer being there.
        if (withAdvert && session.Find("ViewAdvertisingMovieButton") is not null)
        {
            await session.Shot(shot);
            await session.Tap("ViewAdvertisingMovieButton");
            await session.WaitFor("LocalAdScreen");
            await session.Seconds(2.5);
            await session.Tap("CloseButton");
            await session.Settle(3.0);
            // The extra draws can bring rewards not owned before, which open the same popups
            // again.
            await CloseFirstAcquisitions(session, shot + "_new_ally");
            await session.Settle(1.0);
            await session.Shot(shot + "_extra_draws");
        }
        else
        {
            await session.Shot(shot);
        }

        // With null no shot is taken; this pass only clears popups that would still cover
        // HomeButton.
        await CloseFirstAcquisitions(session, null);
        await session.Tap("HomeButton");
        await session.WaitForView("HomeView", 30);
        await session.DismissTips();
    }

    // Each reward the player did not own yet opens its popup; the shot is of the first one.
    private static async Task CloseFirstAcquisitions(ShotSession session, string? shot)
    {
        // Closes one popup a round, 20 at most. With three waiting, round 0 shoots and closes the
        // first, rounds 1 and 2 close the others, and the next check ends the loop. With none
        // open, nothing is tapped or shot.
        for (var i = 0; i < 20 && session.Find("FirstAcquisitionPopup") is not null; i++)
        {
            await session.Settle(0.5);
            if (shot is not null && i == 0)
            {
                await session.Shot(shot);
            }

            await session.Tap("Button1");
            await session.Settle(0.8);
        }
    }

    /// <summary>
    /// Plays on in short slices without firing the special, and returns as soon as it is ready to
    /// be tapped.
    /// </summary>
    private static async Task WaitForSpecial(ShotSession session)
    {
        // 3600 slices of 0.5 make 1800 seconds of play at most before the timeout is thrown.
        for (var i = 0; i < 60 * 60; i++)
        {
            var player = BattleManager.instance?.GetPlayerController();
            // The battle is looked up anew each round, and a missing battle or player controller
            // counts as not ready yet. IsPlayUpdate is required too, because the caller taps
            // SpecialButton right after the return.
            if (player is not null && player.SpecialCoolTime <= 0 && BattleManager.instance!.IsPlayUpdate)
            {
                return;
            }

            await RoadSteps.PlayBattle(session, 0.5, fireSpecial: false);
        }

        throw new TimeoutException("The special never charged.");
    }

    private static async Task PowerUps(ShotSession session)
    {
        // A first win pays little; enough coins that every power-up screen can show a purchase.
        if (UserData.instance.coin < 3000)
        {
            // Tops the balance up to 3000: a player with 450 coins gets 2550. The check above
            // keeps the added amount from being negative.
            UserData.instance.AddCoin(3000 - (int)UserData.instance.coin);
        }

        await session.Tap("TrainButton");
        await session.WaitForView("PowerUpMenuView");
        await session.DismissTips();
        await session.Settle(1.0);
        await session.Shot("14_powerup_menu");
        foreach (var (button, view, popup, name) in new[]
        {
            ("CharacterButton", "PowerUpCharacterView", "PowerUpCharacterConfirmPopup", "15_powerup_character"),
            ("CampButton", "PowerUpFortView", "PowerUpFortConfirmPopup", "16_powerup_fort"),
            ("SpecialAttackButton", "PowerUpSpecialAttackView", "PowerUpSpecialAttackConfirmPopup", "17_powerup_special"),
        })
        {
            // The button is on PowerUpMenuView, so each round relies on the BackTo at the end of
            // the one before.
            await session.Tap(button);
            await session.WaitForView(view);
            await session.DismissTips();
            await session.Settle(1.0);
            await session.Shot(name);
            await session.Tap("PowerUpButton");
            await session.WaitFor(popup);
            await session.Settle();
            await session.Shot(name + "_confirm");
            // Button2 goes through with the purchase; the longer settle after it lets the screen
            // finish before the "_done" shot.
            await session.Tap("Button2");
            await session.Settle(2.5);
            await session.Shot(name + "_done");
            await session.BackTo("PowerUpMenuView");
        }

        await session.BackTo("HomeView");
    }

    private static async Task PartyEdit(ShotSession session)
    {
        await session.Tap("ArrangementButton");
        await session.WaitForView("PartyEditView");
        await session.DismissTips();
        await session.Settle(1.0);
        await session.Shot("18_party_edit");
        await session.Tap("ReorderButton");
        // ReorderSlot throws when no reorder popup exists, so the popup is awaited before its
        // cells are looked up.
        await session.WaitFor(nameof(PartyReorderPopup));
        await session.Settle(0.8);
        await session.Tap(ReorderSlot(session, 0));
        await session.Settle(0.3);
        // The order is changed by two taps, first on cell 0 and then on cell 1, with a pause so
        // that they count as separate taps.
        await session.Tap(ReorderSlot(session, 1));
        await session.Settle(0.6);
        await session.Shot("19_party_reorder");
        await session.Tap("Button1");
        await session.Settle(0.6);
        await session.Shot("20_party_edit_reordered");
        await session.BackTo("HomeView");
    }

    private static async Task HomeSettings(ShotSession session)
    {
        await session.Tap("SettingButton");
        await session.WaitForView("HomeSettingsView");
        await session.DismissTips();
        await session.Settle(1.0);
        await session.Shot("21_home_settings");
        // This stage opens slots for the shots but taps no ally or background in the lists they
        // bring up.
        await session.Tap("CharacterSlot3");
        await session.Settle(0.6);
        await session.Shot("22_home_settings_slot");
        await session.Tap("BackgroundSlot");
        await session.Settle(0.8);
        await session.Shot("23_home_settings_background");
        await session.BackTo("HomeView");
        await session.Settle(1.0);
        await session.Shot("24_home_after_settings");
    }

    /// <summary>
    /// Every branch of the menu is left with a BackTo, since the next button to tap is on the view
    /// it returns to. The last one goes all the way to HomeView.
    /// </summary>
    private static async Task Menu(ShotSession session)
    {
        await session.Tap("MenuButton");
        await session.WaitForView("MenuView");
        await session.DismissTips();
        await session.Settle(1.0);
        await session.Shot("25_menu");

        await session.Tap("CollectionButton");
        await session.WaitForView("CollectionView");
        await session.DismissTips();
        await session.Settle(1.0);
        await session.Shot("26_collection");
        await session.Tap("CollectionIcon");
        await session.WaitForView("CollectionDetailView");
        await session.Settle(1.0);
        await session.Shot("27_collection_detail");
        await session.BackTo("MenuView");

        await session.Tap("OptionButton");
        await session.WaitForView("OptionView");
        await session.Settle();
        // Each minus button is tapped once, so the shot shows the options after a change.
        await session.Tap("SeMinusButton");
        await session.Tap("BgmMinusButton");
        await session.Settle(0.3);
        await session.Shot("28_options");
        await session.BackTo("MenuView");

        // The menu offers the privacy options only where the advert network asks for consent.
        if (session.Find("PrivacyOptionButton") is not null)
        {
            await session.Tap("PrivacyOptionButton");
        }
        else
        {
            Console.WriteLine("shots: the menu shows no privacy options here; opening them directly");
            ViewManager.instance!.StartView<PrivacyOptionView>();
        }

        // Both ways of opening the view meet here, and both leave MenuView beneath it for the
        // BackTo below.
        await session.WaitForView("PrivacyOptionView");
        await session.Settle();
        await session.Shot("29_privacy_options");
        await session.BackTo("MenuView");

        await session.Tap("HelpButton");
        await session.WaitForView("HelpView");
        await session.Settle();
        await session.Shot("30_help");
        await session.Tap("HelpBattleButton");
        await session.WaitForView("HelpInnerView");
        await session.Settle(1.0);
        // The drag from y 520 to y 260 scrolls the page, so the shot shows it away from its top.
        await session.Drag(new Vector2(640, 520), new Vector2(640, 260), 20);
        await session.Settle(0.6);
        await session.Shot("31_help_page");
        await session.BackTo("MenuView");

        await session.Tap("InformationButton");
        await session.WaitForView("InformationView");
        await session.Settle();
        await session.Shot("32_information");
        await session.Tap("CreditButton");
        await session.WaitForView("CreditView");
        await session.Settle();
        await session.Shot("33_credits");
        await session.BackTo("InformationView");
        await session.Tap("CopyrightButton");
        await session.WaitForView("CopyrightView");
        await session.Settle();
        await session.Shot("34_copyright");
        await session.BackTo("HomeView");
    }

    /// <summary>
    /// Gives a battle up partway. Retiring leads to the party selection and not to the result
    /// screen, so Result has no part here.
    /// </summary>
    private static async Task RetiredBattle(ShotSession session)
    {
        await RoadSteps.EnterBattle(session);
        await RoadSteps.PlayBattle(session, 8);
        await session.Tap("PauseButton");
        await session.WaitFor("RetireButton");
        await session.Settle(0.4);
        await session.Shot("35_battle_pause");
        await session.Tap("RetireButton");
        await session.WaitFor("BattlePopup");
        await session.Settle(0.5);
        await session.Shot("36_battle_retire");
        // Button1 confirms the retirement; the battle may take a while to close, hence the longer
        // wait for the party selection.
        await session.Tap("Button1");
        await session.WaitForView("PartySelectView", 30);
        await session.Settle(0.5);
        await session.Shot("37_party_select_after_retire");
        await session.BackTo("HomeView");
    }

    private static async Task LostBattle(ShotSession session)
    {
        await RoadSteps.EnterBattle(session);
        await RoadSteps.PlayBattle(session, 5);

        // Standing by lets the enemy through; a weakened fort keeps the wait short.
        var fort = BattleManager.instance!.GetFortObject(BattleDefine.Side.Player)!;
        // Min only ever lowers the value: a fort with 2000 points drops to 60, one already at 45
        // stays at 45.
        fort.HitPointNow = Math.Min(fort.HitPointNow, 60);
        // Looks once a second, up to 300 times. The pattern also fails on a null instance, so a
        // battle that has closed ends the wait as well.
        for (var i = 0; i < 300 && BattleManager.instance is { IsGameOver: false }; i++)
        {
            await session.Seconds(1);
        }

        // Only a false IsWon passes. If the battle is gone the expression is null, which differs
        // from false and throws too.
        if (BattleManager.instance?.IsWon != false)
        {
            throw new InvalidOperationException("The battle meant to be lost was not lost.");
        }

        await session.WaitFor("InGameWinLose", 20);
        await session.Seconds(0.8);
        await session.Shot("38_battle_lost");
        await Result(session, "39_result_lost", withAdvert: false);
    }

    /// <summary>
    /// Compares the label's exact text, leading zero included. A missing object or label gives
    /// null, which matches no number and so throws as well.
    /// </summary>
    private static void ExpectPartyNumber(ShotSession session, string number)
    {
        var shown = session.Find("PartyNumber")?.GetComponent<Engine.Text.TextLabel>()?.Text;
        if (shown != number)
        {
            throw new InvalidOperationException($"The party selection shows party \"{shown}\", not \"{number}\", after the swipe.");
        }
    }

    /// <summary>
    /// Gives the screen point of a cell in the first reorder popup found under the runtime's roots.
    /// The popup must exist already, and the index must be within its cells.
    /// </summary>
    private static Vector2 ReorderSlot(ShotSession session, int index)
    {
        foreach (var root in session.Runtime.Roots)
        {
            foreach (var popup in root.GetComponentsInChildren<PartyReorderPopup>())
            {
                // Corners 0 and 2 are opposite each other, so their average is the centre: (100,
                // 200) and (180, 260) give (140, 230).
                var c = ((RectTransform)popup._cells[index].Transform).GetWorldCorners();
                return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
            }
        }

        throw new InvalidOperationException("No reorder popup.");
    }
}
