/*
 * Checks the menu's buttons, its website popup and its reaction to a change of language, in a game
 * started for a chosen country. The country decides whether the privacy options button is there at
 * all. Tests move by tapping objects by name and settling after each tap, then look at the view
 * stack, the active objects or the recorded pages and events.
 */
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

public sealed class MenuViewTests
{
    [Theory]
    [InlineData("OptionButton", "OptionView")]
    [InlineData("HelpButton", "HelpView")]
    [InlineData("CollectionButton", "CollectionView")]
    [InlineData("InformationButton", "InformationView")]
    [InlineData("PrivacyOptionButton", "PrivacyOptionView")]
    public void EachButtonOpensItsScreenOverTheMenuAndBackReturnsToIt(string button, string screen)
    {
        // The privacy options button is missing in the default country, and tapping it there would
        // throw, so all rows run in one that has it.
        using var game = new MenuGame(countryCode: "de");
        game.Open<MenuView>();

        game.Tap(button);
        game.Settle();
        Assert.Equal(screen, game.Manager.GetCurrentView()!.Name);
        // The menu stays on the stack beneath the new screen, which is why going back leaves a
        // count of 1.
        Assert.Equal(2, game.Manager.viewCount);

        game.Back();
        game.Top<MenuView>();
        Assert.Equal(1, game.Manager.viewCount);
    }

    [Theory]
    [InlineData("de", true)]
    [InlineData("jp", false)]
    public void ThePrivacyOptionsButtonShowsOnlyWhereAdvertConsentIsAsked(string country, bool shown)
    {
        using var game = new MenuGame(countryCode: country);
        game.Open<MenuView>();

        Assert.Equal(shown, game.Host.IsActive("PrivacyOptionButton"));
        // The count also covers the other five buttons, which must be there in both countries; the
        // check above would not notice one of them missing.
        Assert.Equal(shown ? 6 : 5, new[] { "OptionButton", "HelpButton", "CollectionButton", "InformationButton", "PrivacyOptionButton", "AboutVKOButton" }.Count(game.Host.IsActive));
    }

    [Fact]
    public void TheWebsiteButtonOpensThePageAndSendsOneEventPerPressAndThePopupStaysUntilClosed()
    {
        using var game = new MenuGame();
        game.Open<MenuView>();
        game.Tap("AboutVKOButton");
        game.Settle();
        Assert.True(game.Host.IsActive("AboutVKOPopup"));

        game.Tap("Button1");
        game.Settle();
        // The second press works only if the first left the popup open. It must open the page and
        // send the event again, not be dropped as a repeat.
        game.Tap("Button1");
        game.Settle();

        Assert.Equal(new[] { "https://tovenhaler.example/", "https://tovenhaler.example/" }, game.Pages.opened);
        Assert.Equal(2, game.Analytics.events.Count(e => e.eventName == "SHOW_VKO_WEBSITE"));
        Assert.True(game.Host.IsActive("AboutVKOPopup"));

        game.Tap("Button2");
        game.Settle();
        Assert.False(game.Host.IsActive("AboutVKOPopup"));

        game.Tap("AboutVKOButton");
        game.Settle();
        // With the popup open, back closes only the popup; the menu below must still be the top
        // view.
        game.Back();
        Assert.False(game.Host.IsActive("AboutVKOPopup"));
        game.Top<MenuView>();
    }

    [Fact]
    public void ALanguageChangedOnTheOptionsShowsOnTheMenuAtOnceAndAfterGoingBack()
    {
        using var game = new MenuGame(locale: LocalizeUtil.Locale.en);
        var menu = game.Open<MenuView>();
        Assert.Contains("Menu", game.Texts(menu.GameObject));

        game.Tap("OptionButton");
        game.Settle();
        game.Tap("JapaneseButton");
        game.Settle();

        // The menu's buttons below the options screen already read in Japanese, while it is covered (and hidden).
        Assert.False(menu.GameObject.ActiveInHierarchy);
        // The argument true takes in inactive objects, without which the covered menu would give
        // no labels. Labels that are switched off themselves are still left out.
        Assert.Contains("ヘルプ", menu.GameObject.GetComponentsInChildren<Engine.Text.TextLabel>(true).Where(l => l.Enabled).Select(l => l.Text));
        game.Back();
        Assert.Equal(LocalizeUtil.Locale.ja, UserData.instance.locale);
        Assert.Contains("メニュー", game.Texts());
        Assert.DoesNotContain("Menu", game.Texts());
    }
}
