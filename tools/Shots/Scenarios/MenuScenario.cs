/*
 * Walks from the menu into each screen below it and takes a shot there. RunAsync is one straight
 * line of tap, wait, settle, shot and back. A Back goes up a single step, so the number of Back
 * calls has to match the depth opened, or the next button will not be on screen.
 */
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The menu and the screens it leads to: options, privacy options, help, information, credits, copyright.</summary>
internal sealed class MenuScenario : IShotScenario
{
    public string Name => "menu";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();
        await session.WaitFor("HomeView");
        await session.Settle();
        // Back is pressed only when the tips are open; otherwise it would act on the home screen
        // itself.
        if (session.Find("TipsPopup") is not null)
        {
            await session.Back();
            await session.Settle();
        }

        await session.Tap("MenuButton");
        await session.WaitFor("MenuView");
        await session.Settle(1.0);
        await session.Shot("menu");

        await session.Tap("AboutVKOButton");
        await session.WaitFor("AboutVKOPopup");
        await session.Settle();
        await session.Shot("menu_about");
        await session.Back();
        await session.Settle();

        await session.Tap("OptionButton");
        await session.WaitFor("OptionView");
        await session.Settle();
        await session.Tap("SeMinusButton");
        await session.Settle(0.3);
        await session.Shot("options");
        await session.Back();
        await session.Settle();

        // Opened directly, so the shot does not depend on the menu offering a button for it.
        ViewManager.instance!.StartView<PrivacyOptionView>();
        await session.WaitFor("PrivacyOptionView");
        await session.Settle();
        await session.Shot("privacy_options");
        await session.Back();
        await session.Settle();

        await session.Tap("HelpButton");
        await session.WaitFor("HelpView");
        await session.Settle();
        await session.Shot("help");
        await session.Tap("HelpBattleButton");
        await session.WaitFor("HelpInnerView");
        await session.Settle(1.0);
        await session.Shot("help_page");
        // Two steps are needed: from the help page to HelpView, then to the menu, where
        // InformationButton is.
        await session.Back();
        await session.Settle();
        await session.Back();
        await session.Settle();

        await session.Tap("InformationButton");
        await session.WaitFor("InformationView");
        await session.Settle();
        await session.Shot("information");
        await session.Tap("CreditButton");
        await session.WaitFor("CreditView");
        await session.Settle();
        await session.Shot("credits");
        await session.Back();
        await session.Settle();
        await session.Tap("CopyrightButton");
        await session.WaitFor("CopyrightView");
        await session.Settle();
        await session.Shot("copyright");
    }
}
