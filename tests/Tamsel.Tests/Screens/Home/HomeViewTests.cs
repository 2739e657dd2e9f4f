/*
 * Drives the home screen in a running game: hiding and restoring its controls, opening other
 * screens, the all-clear button and the analytics events. RoadGame starts the game and supplies
 * taps, visible texts and logged event lines. User data that affects the screen is set before
 * Open, as the screen is checked right after it.
 */
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Home;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps them from mixing with others
/// in this collection.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class HomeViewTests
{
    [Fact]
    public void TheControlsHideAndComeBackAndTheBackKeyLeavesTheHomeScreenStanding()
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.en, UserData.TipsType.Home);
        var home = game.Open<HomeView>();

        Assert.Contains("Battle", game.Texts());
        Assert.False(game.Host.IsActive("AllClearButton"));
        game.Tap("HideUIButton");
        Assert.False(game.Host.IsActive("HeaderTitle"));
        Assert.False(game.Host.IsActive("HeaderCoin"));
        Assert.False(game.Host.IsActive("BattleButton"));
        Assert.True(game.Host.IsActive("ShowUIButton"));

        game.Host.Step(40);
        game.Tap("ShowUIButton");
        Assert.True(game.Host.IsActive("HeaderTitle"));
        Assert.True(game.Host.IsActive("BattleButton"));
        Assert.False(game.Host.IsActive("ShowUIButton"));

        game.PressBack();
        game.Settle();
        // Home is the only view in the history, so Back has nothing to return to and must keep the
        // same object.
        Assert.Equal(1, game.Manager.viewCount);
        Assert.Same(home.GameObject, game.Manager.GetCurrentView());
    }

    [Theory]
    [InlineData("MenuButton", "MenuView")]
    [InlineData("SettingButton", "HomeSettingsView")]
    [InlineData("TrainButton", "PowerUpMenuView")]
    [InlineData("ArrangementButton", "PartyEditView")]
    public void EachButtonOpensItsScreenAboveTheHomeScreen(string button, string screen)
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.en, UserData.TipsType.Home);
        game.Open<HomeView>();

        game.Tap(button);

        // Waits for the manager to be idle as well as for the name, so the count below is not
        // taken during a transition; the game's log explains a timeout.
        Assert.True(game.StepUntil(() => game.Manager.GetCurrentView()?.Name == screen && game.Manager.isIdle), string.Join("\n", game.logs));
        Assert.Equal(2, game.Manager.viewCount);
    }

    [Fact]
    public void AnAllClearIdShowsTheAllClearButton()
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.ja, UserData.TipsType.Home);
        UserData.instance.GenerateAllClearId();

        game.Open<HomeView>();

        Assert.True(game.Host.IsActive("AllClearButton"));
        Assert.Contains("出陣", game.Texts());
    }

    [Fact]
    public void HomeEventsGoOutOnlyOnceTheHomeWasEditedSlotOneFirst()
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.en, UserData.TipsType.Home);
        game.Open<HomeView>();
        Assert.DoesNotContain(game.EventLines(), l => l.Contains("home_character", StringComparison.Ordinal));

        // The flag is set between two openings: the first must send no character event, the second
        // must send them.
        UserData.instance.SetIsHomeEdited(true);
        game.Open<HomeView>();

        var lines = game.EventLines().Where(l => l.Contains("home_", StringComparison.Ordinal)).ToArray();
        // Two filled slots (characters 1 and 21) and one background; the empty slots send nothing.
        Assert.Equal(3, lines.Length);
        // Events carry the Japanese name although the game runs in English.
        Assert.Contains(CharacterData.GetDataById(1)!.jaName, lines[0], StringComparison.Ordinal);
        Assert.Contains(CharacterData.GetDataById(21)!.jaName, lines[1], StringComparison.Ordinal);
        Assert.Contains("home_background", lines[2], StringComparison.Ordinal);
        Assert.Contains(UserHomeSettingData.instance.background!.jaName, lines[2], StringComparison.Ordinal);
    }
}
