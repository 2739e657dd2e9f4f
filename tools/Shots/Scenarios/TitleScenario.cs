/*
 * Boots to the title, then saves it, the terms popup that a tap opens, and the screen left after
 * Button3.
 */
namespace Tamsel.Shots.Scenarios;

/// <summary>The first start up to the screen after the title.</summary>
internal sealed class TitleScenario : IShotScenario
{
    public string Name => "title";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootToTitle();
        await session.Shot("title");
        // This tap has to come first, since it brings up AgreementPopup.
        await session.Tap(new System.Numerics.Vector2(640, 200));
        await session.WaitFor("AgreementPopup");
        await session.Settle();
        await session.Shot("title_terms");
        await session.Tap("Button3");
        await session.Settle(1.5);
        await session.Shot("title_after");
    }
}
