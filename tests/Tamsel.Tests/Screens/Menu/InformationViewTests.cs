/*
 * Checks where the buttons of the information screen lead: two open further screens, two open web
 * pages, and a campaign banner opens a page only during its period. MenuGame records the addresses
 * instead of starting a browser, and its clock is fixed when it is created, so the banner's period
 * can be tested at exact moments.
 */
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

public sealed class InformationViewTests
{
    [Theory]
    [InlineData("CreditButton", "CreditView")]
    [InlineData("CopyrightButton", "CopyrightView")]
    public void TheListButtonsOpenTheirListsAndBackReturnsToTheInformationAndThenTheMenu(string button, string screen)
    {
        using var game = new MenuGame();
        game.Open<MenuView>();
        game.Tap("InformationButton");
        game.Settle();

        game.Tap(button);
        game.Settle();
        Assert.Equal(screen, game.Manager.GetCurrentView()!.Name);

        game.Back();
        game.Top<InformationView>();
        game.Back();
        game.Top<MenuView>();
    }

    [Theory]
    [InlineData("TermsOfUseButton", "https://tovenhaler.example/tovenhaler-tandc")]
    [InlineData("PrivacyPolicyButton", "https://tovenhaler.example/tovenhaler-privacy")]
    public void ThePageButtonsOpenTheirPagesOnTheFranchiseHost(string button, string page)
    {
        using var game = new MenuGame();
        game.Open<InformationView>();

        game.Tap(button);
        game.Settle();

        // Comparing the whole list also shows that one tap opens one page and no more.
        Assert.Equal(new[] { page }, game.Pages.opened);
        game.Top<InformationView>();
    }

    /// <summary>
    /// The rows lie on both edges of the period: its first and last second show the banner, while
    /// the second before and the moment after do not. The last row is years later, at MenuGame's
    /// default time.
    /// </summary>
    public static TheoryData<DateTime, bool> Moments => new()
    {
        { new DateTime(2023, 7, 10, 0, 0, 0), true },
        { new DateTime(2023, 7, 17, 23, 59, 59), true },
        { new DateTime(2023, 7, 18, 0, 0, 0), false },
        { new DateTime(2023, 7, 9, 23, 59, 59), false },
        { new DateTime(2026, 5, 2, 10, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheCampaignBannerShowsOnlyInItsWeekOfLocalTimeAndOpensTheCampaignPage(DateTime now, bool shown)
    {
        using var game = new MenuGame(now: now);
        game.Open<InformationView>();

        Assert.Equal(shown, game.Host.IsActive("Banner"));
        if (shown)
        {
            game.Tap("Banner");
            game.Settle();
            Assert.Equal(new[] { "https://tovenhaler.example/tovenhaler-gametomint" }, game.Pages.opened);
        }
        else
        {
            // Where the banner would be, a tap reaches nothing that opens a page.
            var banner = game.Manager.GetCurrentView()!.GetComponentInChildren<LineBanner>()!._banner.RectTransform.GetWorldCorners();
            // Corners 0 and 2 are opposite, so their mean is the middle. The tap goes to the host
            // by position because MenuGame.Tap throws for an object that is not active.
            game.Host.Tap(new System.Numerics.Vector2((banner[0].X + banner[2].X) / 2, (banner[0].Y + banner[2].Y) / 2));
            game.Settle();
            Assert.Empty(game.Pages.opened);
        }
    }
}
