using System.Numerics;
using Tamsel.Ad;
using Tamsel.Battle;
using Tamsel.View;

namespace Tamsel.Shots.Scenarios;

/// <summary>The battle result after a win with its rare rewards and the advert offer, then after a loss.</summary>
internal sealed class ResultScenario : IShotScenario
{
    public string Name => "result";

    public async Task RunAsync(ShotSession session)
    {
        await session.BootPastTitle();

        // The home tips open on their own shortly after the home screen, until read once.
        for (var i = 0; i < 30 && session.Find("TipsPopup") is null; i++)
        {
            await session.Seconds(0.1);
        }

        if (session.Find("TipsPopup") is not null)
        {
            await session.Settle(0.5);
            await session.Tap("CloseButton");
            await session.Settle(0.5);
        }

        // The draws follow the game's seed: look for one whose win brings a rare reward.
        for (var seed = 1; session.Find(nameof(FirstAcquisitionPopup)) is null; seed++)
        {
            session.Runtime.SetSeed(seed);
            BattleResultView.Show(true, 1, 143, 1f, 0f, new Vector2(640, 640));
            await session.Settle(0.2);
            var view = await WaitForResult(session);
            if (view._drewRewards.Exists(r => r.isRare))
            {
                await session.WaitFor(nameof(FirstAcquisitionPopup), 30);
            }
            else
            {
                // The buttons, and with them another result, wait for the reveal's end.
                await session.WaitFor("ViewAdvertisingMovieButton", 30);
                await session.Settle(0.5);
            }
        }

        await session.Settle(0.5);
        await session.Shot("result_first_acquisition");
        while (session.Find("FirstAcquisitionPopup") is not null)
        {
            await session.Tap("Button1");
            await session.Settle(0.8);
        }

        await session.WaitFor("ViewAdvertisingMovieButton");
        await session.Settle(1.0);
        await session.Shot("result_won");

        await session.Tap("ViewAdvertisingMovieButton");
        var network = LocalAdNetwork.Of(session.Runtime);
        while (network.Showing is not { RewardGranted: true })
        {
            await session.Frames(1);
        }

        network.Close();
        var result = session.Find(nameof(BattleResultView))!.GetComponent<BattleResultView>()!;
        while (result._shield.GameObject.ActiveSelf)
        {
            if (session.Find(nameof(FirstAcquisitionPopup)) is not null)
            {
                await session.Settle(0.5);
                await session.Tap("Button1");
            }

            await session.Frames(1);
        }

        await session.Settle(0.8);
        await session.Shot("result_advert");

        BattleResultView.Show(false, 7, 201, 0f, 0.62f, new Vector2(520, 700));
        await session.Settle(0.5);
        await session.WaitFor("ResultLabelDefeat", 30);
        await session.Settle(2.5);
        await session.Shot("result_lost");
    }

    private static async Task<BattleResultView> WaitForResult(ShotSession session)
    {
        var view = (await session.WaitFor(nameof(BattleResultView), 30)).GetComponent<BattleResultView>()!;
        await session.Settle(0.2);
        return view;
    }
}
