/*
 * Draws rewards straight from a BattleResultView, without showing the result screen, and checks
 * what a win, a loss and an advert may give. Each test enters a WidgetScene, makes a view whose
 * random source has a fixed seed, and calls the draw methods on it, so a run repeats exactly.
 * Rules that hang on chance are checked over many draws from one view, since its random stream
 * moves on with each call. Stage data comes from the shipped table, from a single row parsed out
 * of JSON, or from a small table loaded in its place.
 */
using System.Text.Json;
using Engine;
using Engine.Serialization;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Tests.View.Widgets;

namespace Tamsel.Tests.Battle;

/// <summary>The result's reward rules on the shipped stages and on small stage rows made for one rule.</summary>
public sealed class BattleResultRewardTests
{
    /// <summary>
    /// High enough that both possible reward counts turn up and that a wrongly admitted pool slot
    /// would show. The seeds are fixed, so the outcome does not vary between runs.
    /// </summary>
    private const int Draws = 400;

    // Stage 1 is worth 150 coins; its slots are 60 coins (weight 60) and the characters 6 (25) and 16 (15).
    [Theory]
    [InlineData(1f, 150, 3, 4)]
    [InlineData(0.5f, 75, 2, 3)]
    [InlineData(0.999f, 149, 2, 3)]
    [InlineData(0.1f, 15, 2, 3)]
    public void AWinGrantsCoinsByTheFortAndOneDrawMoreWhenTheFortIsUntouchedAndAnotherOnAnEvenRoll(float myFort, int coins, int fewest, int most)
    {
        using var scene = WidgetScene.Enter();
        var view = NewView(seed: 7);
        var counts = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            // Drawing alone does not make a character owned: the pool stays the same for all the
            // repeats, and only UpdateOwned changes what the player has.
            var rewards = view.DrawWonRewards(Param(true, 1, myFort, 0f));
            Assert.Equal(ItemData.Category.Coin, rewards[0].category);
            // The coin share is cut down, not rounded: 0.999 of 150 is 149.85 and grants 149.
            Assert.Equal(coins, rewards[0].amount);
            counts.Add(rewards.Count);
        }

        // The set must hold exactly these two sizes, the coin entry included. An untouched fort
        // gives 1 + 2 or 1 + 3 entries, any damage 1 + 1 or 1 + 2; even 0.999 counts as damage.
        Assert.Equal(new[] { fewest, most }, counts.Order());
    }

    /// <summary>
    /// Stage 2 is worth 200 coins, so the amounts are a quarter, a half and three quarters of it.
    /// The rows at 0.5001 and 0.5 pin the border: exactly half a fort already pays the higher
    /// share.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.75f, 100)]
    [InlineData(0.5001f, 100)]
    [InlineData(0.5f, 150)]
    [InlineData(0f, 150)]
    public void ALossGrantsOnlyAShareOfTheStagesCoinsByTheEnemyFort(float enemyFort, int coins)
    {
        using var scene = WidgetScene.Enter();
        var rewards = NewView(seed: 1).DrawLostRewards(Param(false, 2, 0f, enemyFort));
        var coin = Assert.Single(rewards);
        Assert.Equal(new ItemData { category = ItemData.Category.Coin, id = 0, amount = coins }, coin);
        // The amount is asserted by itself so that it is checked whether or not ItemData's
        // equality takes it in.
        Assert.Equal(coins, coin.amount);
    }

    /// <summary>
    /// Each row holds a stage's slots, the characters drawn before, and the one result that must
    /// come every time. In the first row character 6 has weight 100 against 1 for the coins, so if
    /// it were not taken out, nearly all draws would return it.
    /// </summary>
    public static TheoryData<string, int[], ItemData.Category, int> Pools => new()
    {
        // A rare reward drawn already, as another instance of the same item, is out of the pool.
        { """{"ClearReward1Category":2,"ClearReward1":6,"ClearReward1Weight":100,"ClearReward2Category":1,"ClearReward2":40,"ClearReward2Weight":1}""", new[] { 6 }, ItemData.Category.Coin, 40 },
        // An owned one likewise (a new player owns character 1).
        { """{"ClearReward1Category":2,"ClearReward1":1,"ClearReward1Weight":100,"ClearReward2Category":1,"ClearReward2":40,"ClearReward2Weight":1}""", Array.Empty<int>(), ItemData.Category.Coin, 40 },
        // Weighted slots all taken: the free slot of weight 0 is the draw.
        { """{"ClearReward1Category":2,"ClearReward1":1,"ClearReward1Weight":50,"ClearReward2Category":2,"ClearReward2":6,"ClearReward2Weight":50,"ClearReward3Category":3,"ClearReward3":2,"ClearReward3Weight":0}""", new[] { 6 }, ItemData.Category.SpecialAttack, 2 },
        // A weight-0 slot never comes in while a weighted one is free.
        { """{"ClearReward1Category":3,"ClearReward1":2,"ClearReward1Weight":0,"ClearReward2Category":2,"ClearReward2":6,"ClearReward2Weight":1}""", Array.Empty<int>(), ItemData.Category.Character, 6 },
        // Nothing left anywhere: the empty item.
        { """{"ClearReward1Category":2,"ClearReward1":6,"ClearReward1Weight":5,"ClearReward2Category":2,"ClearReward2":1,"ClearReward2Weight":0}""", new[] { 6 }, ItemData.Category.None, 0 },
        { "{}", Array.Empty<int>(), ItemData.Category.None, 0 },
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void ADrawPicksOnlyWhatIsNeitherDrawnNorOwnedAndFallsBackToTheWeightZeroSlots(string slots, int[] drawnCharacters, ItemData.Category category, int idOrCoins)
    {
        using var scene = WidgetScene.Enter();
        var view = NewView(seed: 3);
        var stage = Stage(slots);
        var drawn = drawnCharacters.Select(id => ItemData.GetItemData(ItemData.Category.Character, id)).ToList();
        // The drawn list is not added to here, so each repeat faces the same pool and must give
        // the same answer.
        for (var i = 0; i < Draws; i++)
        {
            var item = view.DrawReward(stage, drawn);
            Assert.Equal(category, item.category);
            // A coin slot is told by its amount, the others by their id; the empty item must have
            // id 0.
            Assert.Equal(idOrCoins, category == ItemData.Category.Coin ? item.amount : item.id);
        }
    }

    [Fact]
    public void AStageWhosePoolEmptiesGrantsTheCoinsAloneAndTheEmptyDrawsAreNeitherGrantedNorKept()
    {
        using var scene = WidgetScene.Enter();
        var view = NewView(seed: 5);
        // The only slot is character 1, which a new player owns, so each draw after the coins
        // comes back empty.
        UseStageTable("""{"Id":1,"AreaId":1,"StageId":1,"CoinEarned":100,"ClearReward1Category":2,"ClearReward1":1,"ClearReward1Weight":10}""");

        var rewards = view.DrawWonRewards(Param(true, 1, 1f, 0f));
        Assert.Equal(new[] { ItemData.Category.Coin }, rewards.Select(r => r.category));
        UserData.instance.UpdateOwned(rewards);
        Assert.Equal(100, UserData.instance.coin);
        // Only coins were granted, so these two characters are the ones the player began with.
        Assert.Equal(new[] { 1, 21 }, UserData.instance.GetCharacterList().Select(c => c.characterId));
    }

    [Fact]
    public void TheAdvertBuysTwoToFiveExtraDrawsAtFiftyThirtyFifteenAndFiveInAHundred()
    {
        using var scene = WidgetScene.Enter();
        var view = NewView(seed: 20261229);
        const int rolls = 20000;
        var counts = new int[6];
        for (var i = 0; i < rolls; i++)
        {
            // The array ends at index 5, so a count above five would throw here and fail the test.
            counts[view.DrawExtraRewardCount()]++;
        }

        Assert.Equal(0, counts[0] + counts[1]);
        double[] expected = [0, 0, 0.50, 0.30, 0.15, 0.05];
        for (var n = 2; n <= 5; n++)
        {
            // With 20000 rolls the 0.50 share must land between 9700 and 10300 hits. That is about
            // four standard deviations each way, wide for chance but narrow enough to catch a
            // shifted share.
            Assert.InRange(counts[n] / (double)rolls, expected[n] - 0.015, expected[n] + 0.015);
        }
    }

    private static BattleResultView NewView(int seed)
    {
        var view = new GameObject(nameof(BattleResultView)).AddComponent<BattleResultView>();
        // Replaced before the first draw, so every roll a test sees comes from its seed.
        view._random = new RandomSource(seed);
        return view;
    }

    private static BattleResultView.Param Param(bool isWon, int stageId, float myFort, float enemyFort) => new()
    {
        isWon = isWon,
        stageId = stageId,
        remainedMyFortHp = myFort,
        remainedEnemyFortHp = enemyFort,
    };

    private static StageData Stage(string json) => JsonSerializer.Deserialize<StageData>(json, JsonSetup.MasterRows)!;

    /// <summary>
    /// Loads the given rows as the whole stage table. The loader's source is swapped only for the
    /// load, which is waited for here so that the old source cannot come back too early; the
    /// finally block restores it even when a row fails to parse.
    /// </summary>
    private static void UseStageTable(params string[] rows)
    {
        var source = new Data.MemorySource().Add(StageData.dataName, "{\"Stages\":[" + string.Join(",", rows) + "]}");
        var previous = MasterDataLoader.source;
        MasterDataLoader.source = source;
        try
        {
            StageData.WarmUp().GetAwaiter().GetResult();
        }
        finally
        {
            MasterDataLoader.source = previous;
        }
    }
}
