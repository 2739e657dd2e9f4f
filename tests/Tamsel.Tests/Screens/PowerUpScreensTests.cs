/*
 * Runs the same scenarios against the character, fort and special attack screens. A Subject
 * bundles the delegates that open a screen, read and set its level, and compute its prices, so a
 * theory body contains no case for a particular screen. A typical test sets the coins, opens the
 * screen, goes through the confirmation popup and waits with Idle until the power-up has ended. It
 * then compares level, coins, sent events and often the save file itself. Levels and coins must be
 * set before the screen is opened.
 */
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

/// <summary>
/// The three power-up screens driven headless with taps: payments, saved levels, the confirmation's
/// stepper and shortfall, the maximum level, the back key, and taps while a power-up runs.
/// </summary>
public sealed class PowerUpScreensTests
{
    /// <summary>What a test needs to know of one power-up screen and its subject (the first one it selects).</summary>
    public sealed record Subject(
        string Screen,
        Func<PowerUpRoad, IViewBase> Open,
        Func<UserData, int> Level,
        Action<UserData, int> SetLevel,
        Func<int, int, int> Cost,
        Func<int> MaxLevel,
        Func<string> JaName,
        Func<IViewBase, int, int, Task<bool>> SaveUserData)
    {
        /// <summary>
        /// xUnit puts the argument's text into the test's name; the text a record generates would
        /// list every delegate as well.
        /// </summary>
        public override string ToString() => Screen;
    }

    /// <summary>
    /// Works on character 1, the one the screen selects when it opens. Its maximum level is the
    /// number of rows in the cost table.
    /// </summary>
    public static readonly Subject Character = new(
        "character",
        road => road.Open<PowerUpCharacterView>(),
        save => save.GetUserCharacterByCharacterId(1)!.level,
        (save, level) => save.GetUserCharacterByCharacterId(1)!.SetLevel(level),
        CharacterPowerUpCostData.GetCost,
        () => CharacterPowerUpCostData.dataList!.Count,
        () => CharacterData.GetDataById(1)!.jaName,
        (view, toLevel, cost) => ((PowerUpCharacterView)view).SaveUserData(1, toLevel, cost));

    /// <summary>
    /// The fort has several parameters, each with its own level and prices. All delegates here must
    /// name the same one, FortMaxLevel, or the test would compare the level of one with the cost of
    /// another.
    /// </summary>
    public static readonly Subject Fort = new(
        "fort",
        road => road.Open<PowerUpFortView>(),
        save => save.point.fortMaxLevel,
        (save, level) => save.point.SetFortMaxLevel(level),
        (from, to) => PowerUpPointData.GetCostByTypeAndLevel(PowerUpPointData.PointParameter.FortMaxLevel, from, to),
        () => PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.FortMaxLevel),
        () => PowerUpPointData.GetJaNameByType(PowerUpPointData.PointParameter.FortMaxLevel),
        (view, toLevel, cost) => ((PowerUpFortView)view).SaveUserData(PowerUpPointData.PointParameter.FortMaxLevel, toLevel, cost));

    /// <summary>
    /// Unlike for characters, the maximum level comes from the special attack's own data row and
    /// not from the length of the cost table.
    /// </summary>
    public static readonly Subject SpecialAttack = new(
        "special attack",
        road => road.Open<PowerUpSpecialAttackView>(),
        save => save.GetUserSpecialAttackBySpecialAttackId(1)!.level,
        (save, level) => save.GetUserSpecialAttackBySpecialAttackId(1)!.SetLevel(level),
        SpecialAttackCostData.GetCost,
        () => SpecialAttackData.GetDataById(1)!.MaxLevel,
        () => SpecialAttackData.GetDataById(1)!.jaName,
        (view, toLevel, cost) => ((PowerUpSpecialAttackView)view).SaveUserData(1, toLevel, cost));

    public static TheoryData<Subject> Screens => new() { Character, Fort, SpecialAttack };

    // Steps up: 0 raises one level, 3 raises four at once.
    public static TheoryData<Subject, int> ScreensAndSteps => new()
    {
        { Character, 0 }, { Character, 3 },
        { Fort, 0 }, { Fort, 3 },
        { SpecialAttack, 0 }, { SpecialAttack, 3 },
    };

    [Theory]
    [MemberData(nameof(ScreensAndSteps))]
    public async Task APowerUpPaysTheSummedPricesSendsOneEventPerLevelAndIsSaved(Subject subject, int stepsUp)
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(20000);
        var view = subject.Open(road);
        var from = subject.Level(PowerUpRoad.Save);
        // The confirmation opens one level above the current one, and each step up adds another:
        // from level 1 with 3 steps the target is 5.
        var to = from + 1 + stepsUp;

        road.OpenConfirmation<PowerUpConfirmPopupContent>();
        for (var i = 0; i < stepsUp; i++)
        {
            road.Tap("UpButton", road.Manager.GetCurrentPopup());
        }

        // Button 2 confirms the power-up, while button 1 cancels it.
        road.TapPopupButton(2);

        // A tap on the power-up button during the effect opens nothing.
        Assert.True(road.StepUntil(() => !view.unloadWhenBackKeyPressed && road.Manager.popupCount == 0 && road.Manager.isIdle));
        // Some frames go by so that the tap below is refused because of the running effect, not
        // because a button was locked a moment ago.
        road.Host.Step(15);
        // Makes sure that the effect is still running; after its end the tap would rightly open a
        // confirmation.
        Assert.False(view.unloadWhenBackKeyPressed);
        road.Tap("PowerUpButton", road.Manager.GetCurrentView());
        road.Host.Step(10);
        Assert.Equal(0, road.Manager.popupCount);
        Assert.True(road.StepUntil(() => Idle(road, view)));

        var cost = subject.Cost(from, to);
        Assert.Equal(to, subject.Level(PowerUpRoad.Save));
        Assert.Equal(20000 - cost, PowerUpRoad.Save.coin);
        // One event per level gained, in order: from 1 to 5 the events carry 2, 3, 4 and 5, not a
        // single event for the whole jump.
        Assert.Equal(Enumerable.Range(from + 1, to - from).Select(l => (long)l), road.LevelUpEvents(subject.JaName()));
        Assert.Equal((20000 - cost).ToString(), road.Find("HeaderCoin")!.GetComponentInChildren<Engine.Text.TextLabel>()!.Text);

        // The record in memory is dropped and read again from the file, so these checks fail if
        // the change was never written.
        var saved = road.ReloadSave();
        Assert.Equal(to, subject.Level(saved));
        Assert.Equal(20000 - cost, saved.coin);
        Assert.Empty(road.problems);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task CoinsThatCoverOneLevelButNotTwoDisableTheConfirmationUntilSteppedDown(Subject subject)
    {
        using var road = await PowerUpRoad.StartAsync();
        var from = subject.Level(PowerUpRoad.Save);
        var oneLevel = subject.Cost(from, from + 1);
        // One coin short of two levels. With prices of 100 and 150, say, this gives 249: enough
        // for one level, with 149 left over.
        PowerUpRoad.SetCoins(oneLevel + subject.Cost(from + 1, from + 2) - 1);
        var view = subject.Open(road);

        var popup = road.OpenConfirmation<PowerUpConfirmPopupContent>();
        road.Tap("UpButton", road.Manager.GetCurrentPopup());
        // Red marks a balance that would not cover the chosen target.
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), popup._coinToValue.Color);
        road.TapPopupButton(2);
        road.Settle();
        // The notification lies above the confirmation and is the current popup while it shows,
        // which is why the confirmation is looked up again afterwards.
        var notification = road.Manager.GetCurrentPopup()?.GetComponent<NotificationPopup>();
        Assert.Equal(Tamsel.Localize.LocalizeUtil.GetLocalizedString("powerup_notification_text_1"), notification?._message.Text);
        // The notification goes away without a tap, and the count of 1 is the confirmation still
        // open beneath it.
        Assert.True(road.StepUntil(() => road.Manager.popupCount == 1 && road.Manager.isIdle));
        Assert.Equal(from, subject.Level(PowerUpRoad.Save));
        Assert.NotNull(road.Manager.GetCurrentPopup()?.GetComponentInChildren<PowerUpConfirmPopupContent>());

        // Uncovered again, it still shows the shortfall; stepping down restores the button.
        road.Settle();
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), popup._coinToValue.Color);
        road.Tap("DownButton", road.Manager.GetCurrentPopup());
        Assert.Equal(PowerUpColors.COLOR_NORMAL, popup._coinToValue.Color);
        road.TapPopupButton(2);
        Assert.True(road.StepUntil(() => Idle(road, view)));
        Assert.Equal(from + 1, subject.Level(PowerUpRoad.Save));
        // What remains is the second level's price minus one, so exactly one level was paid for.
        Assert.Equal(subject.Cost(from + 1, from + 2) - 1, PowerUpRoad.Save.coin);
        var saved = road.ReloadSave();
        Assert.Equal(from + 1, subject.Level(saved));
        Assert.Equal(subject.Cost(from + 1, from + 2) - 1, saved.coin);
    }

    // Too few coins for one level, or the maximum level with plenty of coins.
    public static TheoryData<Subject, bool> ScreensAtShortfallOrMaximum => new()
    {
        { Character, false }, { Character, true },
        { Fort, false }, { Fort, true },
        { SpecialAttack, false }, { SpecialAttack, true },
    };

    [Theory]
    [MemberData(nameof(ScreensAtShortfallOrMaximum))]
    public async Task TooFewCoinsOrTheMaximumLevelOpenNoConfirmationButSayWhy(Subject subject, bool atMaximum)
    {
        using var road = await PowerUpRoad.StartAsync();
        var level = atMaximum ? subject.MaxLevel() : subject.Level(PowerUpRoad.Save);
        subject.SetLevel(PowerUpRoad.Save, level);
        // Each case leaves a single reason for the refusal: one coin too few below the maximum, or
        // ample coins at the maximum.
        var coins = atMaximum ? 100000 : subject.Cost(level, level + 1) - 1;
        PowerUpRoad.SetCoins(coins);
        subject.Open(road);

        road.Tap("PowerUpButton", road.Manager.GetCurrentView());
        road.Settle();
        var notification = road.Manager.GetCurrentPopup()?.GetComponent<NotificationPopup>();
        Assert.NotNull(notification);
        var key = atMaximum ? "powerup_notification_text_2" : "powerup_notification_text_1";
        Assert.Equal(Tamsel.Localize.LocalizeUtil.GetLocalizedString(key), notification._message.Text);
        // The notification closes by itself, and no confirmation may be left behind it.
        Assert.True(road.StepUntil(() => road.Manager.popupCount == 0 && road.Manager.isIdle));
        Assert.Equal(level, subject.Level(PowerUpRoad.Save));
        Assert.Equal(coins, PowerUpRoad.Save.coin);
        // Setting levels and coins changes memory alone, so any file here would come from the
        // refused power-up. The folder itself may be missing, hence the check for its existence
        // first.
        Assert.False(Directory.Exists(road.SaveFolder) && Directory.EnumerateFiles(road.SaveFolder).Any());
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task OneBelowTheMaximumTheStepperCannotMoveAndATapDuringTheEffectIsIgnored(Subject subject)
    {
        using var road = await PowerUpRoad.StartAsync();
        // With the tips marked as read, the menu opened below does not cover itself with the tips
        // popup.
        road.Wait(PowerUpRoad.Save.UpdateReadTips(UserData.TipsType.PowerUp));
        var max = subject.MaxLevel();
        subject.SetLevel(PowerUpRoad.Save, max - 1);
        PowerUpRoad.SetCoins(100000);
        // The menu goes underneath so that the back key has a view to return to; a count of 2
        // during the effect then proves that the key was ignored.
        road.Open<PowerUpMenuView>();
        var view = subject.Open(road);

        var popup = road.OpenConfirmation<PowerUpConfirmPopupContent>();
        // One below the maximum, the first target is already the maximum, so the step up has no
        // room.
        Assert.Equal(max, popup._levelController.currentLevel);
        road.Tap("UpButton", road.Manager.GetCurrentPopup());
        Assert.Equal(max, popup._levelController.currentLevel);
        road.TapPopupButton(2);
        Assert.True(road.StepUntil(() => !view.unloadWhenBackKeyPressed && road.Manager.popupCount == 0 && road.Manager.isIdle));
        road.Host.Step(15);

        // During the effect: the button and the back key do nothing.
        road.Tap("PowerUpButton", road.Manager.GetCurrentView());
        road.PressBack();
        road.Host.Step(10);
        Assert.Equal(0, road.Manager.popupCount);
        Assert.Equal(2, road.Manager.viewCount);

        Assert.True(road.StepUntil(() => Idle(road, view)));
        Assert.Equal(max, subject.Level(PowerUpRoad.Save));
        Assert.Equal(100000 - subject.Cost(max - 1, max), PowerUpRoad.Save.coin);
        // Both the tap and the back key came during the effect, and still just one level was
        // bought and reported.
        Assert.Single(road.LevelUpEvents(subject.JaName()));
        Assert.Equal(max, subject.Level(road.ReloadSave()));

        // The same key that was ignored during the effect now leaves the screen.
        road.PressBack();
        Assert.True(road.StepUntil(() => road.Manager.viewCount == 1 && road.Manager.isIdle));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task TheBackKeyOnTheConfirmationCancelsAndTheScreenStaysUsable(Subject subject)
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(5000);
        var view = subject.Open(road);
        var from = subject.Level(PowerUpRoad.Save);

        road.OpenConfirmation<PowerUpConfirmPopupContent>();
        road.PressBack();
        // Idle includes the view accepting the back key again, so this also shows that cancelling
        // released the busy state.
        Assert.True(road.StepUntil(() => Idle(road, view)));
        road.Settle();
        Assert.Equal(from, subject.Level(PowerUpRoad.Save));
        Assert.Equal(5000, PowerUpRoad.Save.coin);
        Assert.Empty(road.LevelUpEvents(subject.JaName()));

        // Not waiting on the closed popup: the next tap opens a new confirmation.
        road.OpenConfirmation<PowerUpConfirmPopupContent>();
        road.TapPopupButton(1);
        Assert.True(road.StepUntil(() => Idle(road, view)));
        Assert.Equal(5000, PowerUpRoad.Save.coin);
        // Neither way of cancelling, by back key or by button 1, may write the save.
        Assert.False(Directory.Exists(road.SaveFolder) && Directory.EnumerateFiles(road.SaveFolder).Any());
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task APaymentTheCoinsDoNotCoverRaisesNothingAndSavesNothing(Subject subject)
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(100);
        var view = subject.Open(road);
        var from = subject.Level(PowerUpRoad.Save);

        // Calls the view's saving step directly, past the checks of the button and the popup, with
        // a price one coin above the balance.
        var paid = subject.SaveUserData(view, from + 1, 101);
        // Frames have to be stepped while the task runs, because it may need the engine's main
        // thread. A plain await would stop the stepping; the await below merely fetches the
        // finished result.
        road.Wait(paid);

        Assert.False(await paid);
        Assert.Equal(from, subject.Level(PowerUpRoad.Save));
        Assert.Equal(100, PowerUpRoad.Save.coin);
        Assert.False(Directory.Exists(road.SaveFolder) && Directory.EnumerateFiles(road.SaveFolder).Any());
    }

    [Fact]
    public async Task AConfirmationRequestTheViewManagerDropsEndsAsCancelled()
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(5000);
        var view = road.Open<PowerUpCharacterView>();

        // Another popup takes the pending slot first, so the confirmation's request is dropped.
        _ = NotificationPopup.Show("busy", 100);
        // Starts in the same frame as the notification's request, while that one still holds the
        // pending slot.
        var run = view.RunPowerUp();
        Assert.True(road.StepUntil(() => run.IsCompleted && Idle(road, view)));
        // A dropped request has to end like a cancelled confirmation: the task completes without
        // an exception and no coins are taken.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(5000, PowerUpRoad.Save.coin);
        // Shows that the view is not stuck waiting for the popup that never opened.
        road.OpenConfirmation<PowerUpCharacterConfirmPopup>();
    }

    [Fact]
    public async Task ATapOnAnotherCharacterDuringThePowerUpKeepsTheFrameOnTheTarget()
    {
        using var road = await PowerUpRoad.StartAsync();
        PowerUpRoad.SetCoins(5000);
        var view = road.Open<PowerUpCharacterView>();
        var list = view._powerUpSubjectList;
        Assert.Equal(1, list.selectedDataId);

        road.OpenConfirmation<PowerUpCharacterConfirmPopup>();
        road.TapPopupButton(2);
        // The popup is gone and the effect is playing, the time in which a changed selection could
        // separate the frame from the character being raised.
        Assert.True(road.StepUntil(() => view._isEffectPlaying && road.Manager.popupCount == 0));
        list.OnCellClicked(21);
        Assert.Equal(1, list.selectedDataId);
        Assert.True(road.StepUntil(() => Idle(road, view)));

        // The level went to character 1, chosen before the effect; character 21 stays at level 1.
        Assert.Equal(2, PowerUpRoad.Save.GetUserCharacterByCharacterId(1)!.level);
        Assert.Equal(1, PowerUpRoad.Save.GetUserCharacterByCharacterId(21)!.level);
        // Collects each visible cell with an active frame, so a second frame left on another cell
        // would fail the comparison too.
        var framed = list.Cells.OfType<SubjectListCell>().Where(c => c.IsVisible && c._selectedFrame.ActiveSelf).Select(c => c.itemData!.dataId);
        Assert.Equal(new[] { 1 }, framed);

        // Once idle a tap moves the selection, and the next power-up targets it.
        list.OnCellClicked(21);
        Assert.Equal(21, list.selectedDataId);
        // The list takes over the new id at once, but the view needs some frames to change the
        // character. Its own id, which the next power-up uses, is read after that.
        Assert.True(road.StepUntil(() => !view._isCharacterChanging));
        Assert.Equal(21, view._selectedCharacterId);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public async Task AFailedSaveClearsTheBusyStateSoTheBackKeyWorksAgain(Subject subject)
    {
        using var road = await PowerUpRoad.StartAsync();
        // Has to come before the folder is deleted, as Directory.Delete throws when there is none;
        // it also keeps the tips popup off the menu.
        road.Wait(PowerUpRoad.Save.UpdateReadTips(UserData.TipsType.PowerUp));
        PowerUpRoad.SetCoins(5000);
        road.Open<PowerUpMenuView>();
        var view = subject.Open(road);

        // The save folder becomes a file: every later write fails.
        Directory.Delete(road.SaveFolder, recursive: true);
        // With a file under the folder's name, the folder cannot be created again, so the save
        // fails for a real reason and not through a mock.
        File.WriteAllText(road.SaveFolder, "not a folder");
        road.OpenConfirmation<PowerUpConfirmPopupContent>();
        road.TapPopupButton(2);
        // The failed save must still lead back to the idle state; if the busy flag stayed set,
        // this wait would run out.
        Assert.True(road.StepUntil(() => Idle(road, view)));
        Assert.Contains(road.problems, line => line.Contains("IOException", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));

        road.PressBack();
        Assert.True(road.StepUntil(() => road.Manager.viewCount == 1 && road.Manager.isIdle));
    }

    /// <summary>
    /// All three conditions are needed: the view accepts the back key again, no popup is open, and
    /// the view manager has finished its transitions. During the effect the last two already hold,
    /// so they alone would end the wait too early.
    /// </summary>
    private static bool Idle(PowerUpRoad road, IViewBase view)
        => view.unloadWhenBackKeyPressed && road.Manager.popupCount == 0 && road.Manager.isIdle;
}
