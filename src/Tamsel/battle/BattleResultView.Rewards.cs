/*
 * Turns a finished battle into items and puts them into the player's record. As the screen opens,
 * GenerateAndSaveRewards applies the won or the lost rule, grants the whole list to UserData and
 * then saves; a watched advert later runs GainAdReward, which draws against the same _drewRewards
 * list and grants only what it added. Slot draws go through AddDraw and DrawReward, which leave
 * UserData unchanged, so granting has to follow drawing, and saving has to follow granting.
 */
using Engine.Tasks;
using Engine.Text;
using Tamsel.Ad;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.View;

namespace Tamsel.Battle;

// The reward rules: coins by the forts, draws from the stage's three weighted slots, the advert's
// extra draws, and their granting and saving.
public sealed partial class BattleResultView
{
    private const int AD_TIMEOUT_MILLISECONDS = 5000;
    private const int EVEN_CHANCE_ROLL = 50;

    // 100 equally likely entries: 50 of 2, 30 of 3, 15 of 4 and 5 of 5.
    private static readonly int[] s_extraDrawCounts = BuildExtraDrawCounts();

    internal async Task<List<ItemData>> GenerateAndSaveRewards(Param p)
    {
        var rewards = p.isWon ? DrawWonRewards(p) : DrawLostRewards(p);
        UserData.instance.UpdateOwned(rewards);
        await TrySave();
        return rewards;
    }

    internal List<ItemData> DrawWonRewards(Param p)
    {
        var stageData = RequireStage(p.stageId);
        // The cast drops the fraction: a fort at 0.55 and a CoinEarned of 101 give 55.55, paid as
        // 55 coins. This entry is added without a draw, so a win has it even when the slots yield
        // nothing.
        var rewards = new List<ItemData> { GenerateItemData(ItemData.Category.Coin, 0, (int)(p.remainedMyFortHp * stageData.CoinEarned)) };
        AddDraw(stageData, rewards);
        if (p.remainedMyFortHp == 1.0f)
        {
            AddDraw(stageData, rewards);
        }

        if (random.Next(100) >= EVEN_CHANCE_ROLL)
        {
            AddDraw(stageData, rewards);
        }

        return rewards;
    }

    internal List<ItemData> DrawLostRewards(Param p)
    {
        var stageData = RequireStage(p.stageId);
        // Coins grow with the damage done: for a CoinEarned of 200, an enemy fort at 1 pays 50, at
        // 0.51 it pays 100, and at exactly 0.5 or below it pays 150.
        var share = p.remainedEnemyFortHp == 1.0f ? 0.25f
            : p.remainedEnemyFortHp > 0.5f ? 0.5f
            : 0.75f;
        return new List<ItemData> { GenerateItemData(ItemData.Category.Coin, 0, (int)(share * stageData.CoinEarned)) };
    }

    /// <summary>
    /// One draw: every weighted slot that is not the same as a drawn or owned item, as often as its
    /// weight; when none is left, each free slot of weight 0 once; when that is empty too, the empty
    /// item, which callers neither grant nor show.
    /// </summary>
    internal ItemData DrawReward(StageData stageData, List<ItemData> alreadyDrawnList)
    {
        Span<(ItemData.Category category, int value, int weight)> slots =
        [
            (stageData.ClearReward1Category, stageData.ClearReward1, stageData.ClearReward1Weight),
            (stageData.ClearReward2Category, stageData.ClearReward2, stageData.ClearReward2Weight),
            (stageData.ClearReward3Category, stageData.ClearReward3, stageData.ClearReward3Weight),
        ];
        var pool = new List<ItemData>();
        foreach (var (category, value, weight) in slots)
        {
            if (category == ItemData.Category.None)
            {
                continue;
            }

            // A slot holds one number, so it is passed as both id and amount: GenerateItemData
            // takes it as the amount for coins and as the id for the rest.
            var item = GenerateItemData(category, value, value);
            if (!HasSameItem(item, alreadyDrawnList))
            {
                // Copies stand for the weight: with weights 3, 1 and 0 the pool holds four
                // entries, so the first slot comes up three times in four and the third not at
                // all.
                for (var i = 0; i < weight; i++)
                {
                    pool.Add(item);
                }
            }
        }

        if (pool.Count == 0)
        {
            foreach (var (category, value, weight) in slots)
            {
                if (weight != 0)
                {
                    continue;
                }

                var item = GenerateItemData(category, value, value);
                if (!HasSameItem(item, alreadyDrawnList))
                {
                    pool.Add(item);
                }
            }
        }

        return pool.Count == 0 ? ItemData.CreateEmpty() : pool[random.Next(pool.Count)];
    }

    internal static ItemData GenerateItemData(ItemData.Category category, int id, int amount)
    {
        return category == ItemData.Category.Coin
            ? new ItemData { category = category, id = 0, amount = amount }
            : new ItemData { category = category, id = id, amount = 1 };
    }

    /// <summary>Coins never repeat one another; anything else is the same when drawn already or owned.</summary>
    internal static bool HasSameItem(ItemData drewItem, List<ItemData> alreadyDrawnList)
    {
        if (drewItem.category == ItemData.Category.Coin)
        {
            return false;
        }

        // The list is checked besides UserData because drawn items are granted only after the last
        // draw; until then HasItem cannot know them.
        return alreadyDrawnList.Contains(drewItem) || UserData.instance.HasItem(drewItem);
    }

    /// <summary>How many extra draws a watched advert buys.</summary>
    internal int DrawExtraRewardCount() => s_extraDrawCounts[random.Next(s_extraDrawCounts.Length)];

    internal async Task GainAdReward(int stageId, CancellationToken ct)
    {
        _shield.GameObject.SetActive(true);
        SetupButtons(false);
        var manager = ViewManager.instance!;
        await manager.ShowLoadingCover();
        // Starting from LoadFailed lets a missing AdManager end in the same error popup as an
        // advert that did not load.
        var result = AdManager.RewardedAdResult.LoadFailed;
        if (AdManager.instance is { } ads)
        {
            using var timeout = GameTask.CreateTimeout(TimeSpan.FromMilliseconds(AD_TIMEOUT_MILLISECONDS));
            result = await ads.WaitAndShowRewardedAd(AdManager.AdType.RewardedAd_2, timeout.Token);
        }

        // The view may be gone after the wait. Its widgets must then be left alone, but the
        // loading cover belongs to ViewManager and still has to be dismissed.
        if (!IsAlive(this))
        {
            await manager.DismissLoadingCover();
            return;
        }

        if (result != AdManager.RewardedAdResult.RewardReceived)
        {
            if (result == AdManager.RewardedAdResult.LoadFailed)
            {
                MessagePopup.Show(LocalizeUtil.GetLocalizedString("ad_error_title"), LocalizeUtil.GetLocalizedString("ad_error_text"), TextAlignment.MiddleCenter);
            }

            _shield.GameObject.SetActive(false);
            SetupButtons(true);
            await manager.DismissLoadingCover();
            return;
        }

        _viewAdvertisingMovieButton.GameObject.SetActive(false);
        _viewAdvertisingMovieButton.Transform.Parent?.GameObject.SetActive(false);
        await manager.DismissLoadingCover();

        var count = DrawExtraRewardCount();
        var stageData = RequireStage(stageId);
        var gained = new List<ItemData>();
        for (var i = 0; i < count; i++)
        {
            // _drewRewards keeps the first rewards from coming up again, while gained holds just
            // the new items, so UpdateOwned below does not grant the earlier ones twice.
            AddDraw(stageData, _drewRewards, gained);
        }

        UserData.instance.UpdateOwned(gained);
        await TrySave();
        // The token reaches only this reveal: skipping it cuts the showing short, after the draws
        // have been granted and the save attempted.
        await ShowExtraRewards(gained, ct);
    }

    // An empty draw (nothing left to draw) is dropped: it would grant nothing and show an empty cell.
    private void AddDraw(StageData stageData, List<ItemData> rewards, List<ItemData>? gained = null)
    {
        var item = DrawReward(stageData, rewards);
        if (item.isNull)
        {
            return;
        }

        rewards.Add(item);
        gained?.Add(item);
    }

    /// <summary>
    /// The entries must add up to 100: more would run past the array, fewer would leave zeros,
    /// which mean no extra draw. Indexes 0 to 49 hold 2, 50 to 79 hold 3, 80 to 94 hold 4 and 95 to
    /// 99 hold 5, an average of 2.75 draws.
    /// </summary>
    private static int[] BuildExtraDrawCounts()
    {
        var table = new int[100];
        var index = 0;
        foreach (var (count, entries) in new[] { (2, 50), (3, 30), (4, 15), (5, 5) })
        {
            for (var i = 0; i < entries; i++)
            {
                table[index++] = count;
            }
        }

        return table;
    }
}
