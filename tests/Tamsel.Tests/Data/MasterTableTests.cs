/*
 * Checks the lookups and derived states of the master tables: stage and area locks, completion,
 * rewards, costs, abilities and localized names. Tests set MasterDataLoader.source to small
 * in-memory documents and await WarmUp, which fills the static tables that the lookups read; lock
 * and completion states also depend on the current UserData. WithStagesAsync prepares the stage
 * and area rows shared by several tests, and the last test uses the shipped tables.
 */
using Tamsel.Data;

namespace Tamsel.Tests.Data;

public sealed class MasterTableTests
{
    // Not async itself, so the scope's context stays current for the test that calls it.
    private static Task<GameScope> WithStagesAsync() => LoadStagesAsync(GameScope.EnterAsync());

    /// <summary>
    /// EnterAsync has already loaded the shipped tables by the time it completes. Only stage and
    /// area are then replaced, so other tables keep their shipped rows.
    /// </summary>
    private static async Task<GameScope> LoadStagesAsync(Task<GameScope> entering)
    {
        GameScope scope = await entering;
        // The rows hold edge cases on purpose: Id 9 occurs twice, stage 8 waits for a stage number
        // its area lacks, one row has an unknown column, and the last area has an AreaId that
        // differs from its Id and no stages. Changing a row can affect several tests.
        MasterDataLoader.source = new MemorySource()
            .Add("stage", """
                {"Stages":[
                 {"Id":1,"AreaId":1,"StageId":1,"ReleaseStageId":0,"ClearReward1Category":1,"ClearReward1":300,"ClearReward1Weight":50},
                 {"Id":2,"AreaId":1,"StageId":2,"ReleaseStageId":1,"ClearReward1Category":2,"ClearReward1":21,"ClearReward2Category":3,"ClearReward2":2},
                 {"Id":6,"AreaId":2,"StageId":1,"ReleaseStageId":0},
                 {"Id":8,"AreaId":2,"StageId":3,"ReleaseStageId":9,"Unknown":true},
                 {"Id":9,"AreaId":2,"StageId":4,"ReleaseStageId":3,"EnemySlot1":5,"EnemyLv1":2,"EnemySlot3":7,"EnemyLv3":4,"EnemySlot6":9,"EnemyLv6":6,"EnemyGroupId":4},
                 {"Id":9,"AreaId":3,"StageId":9}
                ]}
                """)
            .Add("area", """{"Areas":[{"Id":1,"AreaId":1},{"Id":2,"AreaId":2,"ReleaseAreaId":1},{"Id":3,"AreaId":7}]}""");
        await StageData.WarmUp();
        await AreaData.WarmUp();
        return scope;
    }

    [Fact]
    public async Task LookupsReturnFirstRowOrNullAndListsOrEmpty()
    {
        using GameScope scope = await WithStagesAsync();
        // Two rows have Id 9; the one in area 2 comes first and wins.
        Assert.Equal(2, StageData.GetDataById(9)!.AreaId);
        Assert.Null(StageData.GetDataById(99));
        Assert.Equal(new[] { 6, 8, 9 }, StageData.GetDataListByAreaId(2).Select(s => s.Id));
        Assert.Empty(StageData.GetDataListByAreaId(42));
        // These are AreaId values, not row Ids: the third row has Id 3 but AreaId 7.
        Assert.Equal(new[] { 1, 2, 7 }, AreaData.GetAreaIdList());
    }

    [Fact]
    public async Task StageLockFollowsTheStageNumberWithinItsArea()
    {
        using GameScope scope = await WithStagesAsync();
        StageData second = StageData.GetDataById(2)!;
        StageData inAreaTwo = StageData.dataList!.First(s => s.Id == 9);
        StageData pointsNowhere = StageData.GetDataById(8)!;

        Assert.True(second.isLocked);
        // Its ReleaseStageId is 9, and area 2 has only the stage numbers 1, 3 and 4. A condition
        // that matches no stage leaves the stage open.
        Assert.False(pointsNowhere.isLocked);
        // Cleared stages are recorded by Id, while ReleaseStageId is a stage number within the
        // area.
        UserData.instance.UpdateClearedStage(3);
        Assert.True(inAreaTwo.isLocked);     // stage Id 3 is not stage number 3 of area 2
        // Id 8 is stage number 3 of area 2, which is what Id 9 waits for.
        UserData.instance.UpdateClearedStage(8);
        Assert.False(inAreaTwo.isLocked);
        UserData.instance.UpdateClearedStage(1);
        Assert.False(second.isLocked);
    }

    [Fact]
    public async Task CompletionNeedsEveryRareRewardAndCoinOnlyStagesCompleteOnClear()
    {
        using GameScope scope = await WithStagesAsync();
        UserData user = UserData.instance;
        StageData coinOnly = StageData.GetDataById(1)!;
        StageData rare = StageData.GetDataById(2)!;
        // Having no rare rewards to collect is not enough; the stage must also be cleared.
        Assert.False(coinOnly.isCompleted);
        user.UpdateClearedStage(1);
        user.UpdateClearedStage(2);
        Assert.True(coinOnly.isCompleted);
        Assert.False(rare.isCompleted);       // owns character 21, lacks special attack 2
        // Adds the missing half of the reward pair, after which the already cleared stage counts
        // as completed.
        user.UpdateOwned(new List<ItemData> { ItemData.GetItemData(ItemData.Category.SpecialAttack, 2) });
        Assert.True(rare.isCompleted);
    }

    [Fact]
    public async Task AreaStates()
    {
        using GameScope scope = await WithStagesAsync();
        AreaData areaTwo = AreaData.GetDataListByAreaId(2)[0];
        Assert.True(areaTwo.isLocked);
        // A locked area has no unlock to animate yet.
        Assert.False(AreaData.IsNeedUnlockAnimation(2));
        UserData.instance.UpdateClearedStage(1);
        // Area 2 waits for area 1, which has two stages, so it opens only when both are cleared.
        UserData.instance.UpdateClearedStage(2);
        Assert.False(areaTwo.isLocked);
        Assert.True(AreaData.IsNeedUnlockAnimation(2));
        // Marking the unlock as seen ends the request for the animation, while the area itself
        // stays open.
        UserData.instance.UpdateUnlockAreaSeen(2);
        Assert.False(AreaData.IsNeedUnlockAnimation(2));
        // Stages are matched by AreaId 7, not by the row's Id 3, which would find the uncleared
        // stage in area 3. With no stages left to clear, the area counts as cleared.
        Assert.True(AreaData.GetDataListByAreaId(7)[0].isCleared);   // no stages
        // Neither area has a ReleaseAreaId, so there is no condition to describe.
        Assert.Equal(string.Empty, AreaData.GetDataListByAreaId(1)[0].GetReleaseConditionMessage());
        Assert.Equal(string.Empty, AreaData.GetDataListByAreaId(7)[0].GetReleaseConditionMessage());
    }

    [Fact]
    public async Task RewardAndEnemyLists()
    {
        using GameScope scope = await WithStagesAsync();
        List<ItemData> rewards = StageData.GetDataById(2)!.GetRewardList();
        // The list has three entries even though this stage fills two; the unused one is an empty
        // item, so positions match the reward columns.
        Assert.Equal(3, rewards.Count);
        Assert.Equal((ItemData.Category.Character, 21, 1), (rewards[0].category, rewards[0].id, rewards[0].amount));
        Assert.True(rewards[2].isNull);
        // The rare list leaves the empty entry out, unlike the full list above.
        Assert.Equal(new[] { 21, 2 }, StageData.GetDataById(2)!.GetRareRewardList().Select(i => i.id));
        List<EnemyData> enemies = StageData.GetDataById(9)!.GetEnemyDataList();
        // Slots 1, 3 and 6 are filled and the gaps between them are skipped. Each enemy takes the
        // level with its slot's own number, and all share group 4.
        Assert.Equal(new[] { (4, 5, 2), (4, 7, 4), (4, 9, 6) }, enemies.Select(e => (e.groupId, e.characterId, e.level)));
        Assert.Equal(ItemData.GetCoinData(300).amount, StageData.GetDataById(1)!.GetRewardList()[0].amount);
    }

    /// <summary>
    /// The meaning of the reward column depends on the category. For coins it is the amount, with
    /// id 0; for None it is ignored; otherwise it is the id, with amount 1. An undefined category
    /// such as 9 follows the last rule but is not rare.
    /// </summary>
    [Theory]
    [InlineData(ItemData.Category.Coin, 500, ItemData.Category.Coin, 0, 500)]
    [InlineData(ItemData.Category.None, 7, ItemData.Category.None, 0, 0)]
    [InlineData(ItemData.Category.Character, 12, ItemData.Category.Character, 12, 1)]
    [InlineData(ItemData.Category.SpecialAttack, 3, ItemData.Category.SpecialAttack, 3, 1)]
    [InlineData((ItemData.Category)9, 3, (ItemData.Category)9, 3, 1)]
    public void ItemsFromRewardColumns(ItemData.Category category, int reward, ItemData.Category expected, int id, int amount)
    {
        ItemData item = ItemData.GetItemData(category, reward);
        Assert.Equal((expected, id, amount), (item.category, item.id, item.amount));
        Assert.Equal(expected is ItemData.Category.Character or ItemData.Category.SpecialAttack, item.isRare);
        Assert.True(ItemData.GetCoinData(1).Equals(ItemData.GetCoinData(2)));
        // Both items have id 0, so only the category tells them apart.
        Assert.False(ItemData.GetCoinData(1).Equals(ItemData.GetItemData(ItemData.Category.Character, 0)));
    }

    [Fact]
    public async Task LoadFailures()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // Each document fails in its own way: help lacks its list, home_image is a JSON null,
        // home_motion is malformed, and level_point has null where a number is needed. The last
        // one is valid but empty.
        MasterDataLoader.source = new MemorySource()
            .Add("help", """{"Other":[]}""")
            .Add("home_image", "null")
            .Add("home_motion", "{not json")
            .Add("level_point", """{"LevelPoints":[{"Level":null}]}""")
            .Add("character_power_up_cost", """{"CharacterPowerUpCosts":[]}""");

        // Well-formed JSON without the expected list is reported as invalid data, while text or
        // values that cannot be parsed raise a JsonException.
        await Assert.ThrowsAsync<InvalidDataException>(HelpData.WarmUp);
        await Assert.ThrowsAsync<InvalidDataException>(HomeImageData.WarmUp);
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(HomeMotionData.WarmUp);
        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(LevelPointData.WarmUp);
        // No document was added for this table. MemorySource answers null, which the load turns
        // into an exception.
        await Assert.ThrowsAsync<FileNotFoundException>(AreaNameData.WarmUp);
        // An empty list is a valid table, so loading succeeds and only the lookup for a level
        // fails.
        await CharacterPowerUpCostData.WarmUp();
        Assert.Empty(CharacterPowerUpCostData.dataList!);
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterPowerUpCostData.GetDataByLevelToNeedCoin(1));
        // A failing table makes the whole initialization fail instead of leaving some tables
        // unloaded without notice.
        await Assert.ThrowsAsync<FileNotFoundException>(MasterDataInitializer.Initialize);
    }

    [Fact]
    public async Task CostAndPowerUpLookupsFailInsteadOfDefaulting()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // The cost limits are out of order on purpose, so that a lookup which takes the first
        // sufficient row gives a wrong level.
        MasterDataLoader.source = new MemorySource()
            .Add("level_point", """{"LevelPoints":[{"Level":1,"CostLimit":300},{"Level":2,"CostLimit":100},{"Level":3,"CostLimit":400},{"Level":4,"CostLimit":200}]}""")
            .Add("power_up_point", """{"PowerUpPoints":[{"Level":1,"MaxLevelNeededCoin":100,"MaxLevel":3},{"Level":2,"MaxLevelNeededCoin":200},{"Level":3,"MaxLevelNeededCoin":300},{"Level":4}]}""")
            .Add("special_attack_cost", """{"SpecialAttackCostDatas":[{"Level":1,"NeededCoin":10},{"Level":2,"NeededCoin":20},{"Level":3,"NeededCoin":30},{"Level":4}]}""")
            .Add("enemy_summon", """{"EnemySummons":[{"Id":1,"GroupId":5,"GroupSequenceNumber":3},{"Id":2,"GroupId":5,"GroupSequenceNumber":1},{"Id":3,"GroupId":6},{"Id":4,"GroupId":5,"GroupSequenceNumber":1}]}""");
        await Task.WhenAll(LevelPointData.WarmUp(), PowerUpPointData.WarmUp(), SpecialAttackCostData.WarmUp(), EnemySummonData.WarmUp());

        // Finds the smallest limit that is not below the cost. For 250 the candidates are 300 and
        // 400, so level 1 wins; 200 matches level 4 exactly; 500 is above every limit and throws.
        Assert.Equal(1, LevelPointData.GetNearestCostCeil(250).Level);
        Assert.Equal(4, LevelPointData.GetNearestCostCeil(200).Level);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelPointData.GetNearestCostCeil(500));
        // Unlike the cost search, a lookup by level answers null when no row matches.
        Assert.Null(LevelPointData.GetDataByLevel(9));

        Assert.Equal(4, PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.FortMaxLevel));
        // Adds the costs of the rows from the start level up to, but not including, the target:
        // 100 + 200 + 300 = 600.
        Assert.Equal(600, PowerUpPointData.GetCostByTypeAndLevel(PowerUpPointData.PointParameter.FortMaxLevel, 1, 4));
        // These rows fill no FortHp columns, so there is no maximum to give, and the call throws
        // instead of returning 0.
        Assert.Throws<InvalidOperationException>(() => PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.FortHp));
        Assert.Throws<ArgumentOutOfRangeException>(() => PowerUpPointData.GetValueByTypeAndLevel(PowerUpPointData.PointParameter.FortHp, 9));
        // An undefined parameter yields 0 and an empty name, whereas a level without a row, as
        // above, is an error.
        Assert.Equal(0, PowerUpPointData.GetValueByTypeAndLevel((PowerUpPointData.PointParameter)7, 1));
        Assert.Equal(string.Empty, PowerUpPointData.GetNameByType((PowerUpPointData.PointParameter)7));

        // Equal levels need no step and cost nothing. From 1 to 4 the sum is 10 + 20 + 30 = 60.
        Assert.Equal(0, SpecialAttackCostData.GetCost(2, 2));
        Assert.Equal(60, SpecialAttackCostData.GetCost(1, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpecialAttackCostData.GetDataByLevelToNeedCoin(5));

        // Sorted by GroupSequenceNumber: rows 2 and 4 share number 1 and keep their table order,
        // then row 1 follows with number 3.
        Assert.Equal(new[] { 2, 4, 1 }, EnemySummonData.GetDataListByGroupId(5).Select(r => r.Id));
        Assert.Empty(EnemySummonData.GetDataListByGroupId(99));
    }

    [Fact]
    public async Task AbilityLookups()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // Rows 4 and 10 share TypeId 6, which the dictionary lookup below must refuse.
        MasterDataLoader.source = new MemorySource()
            .Add("characteristic", """{"Characteristics":[{"Id":4,"TypeId":6},{"Id":9,"TypeId":7},{"Id":10,"TypeId":6}]}""")
            .Add("characteristic_relation", """{"CharacteristicRelations":[{"Id":1,"CharacterId":3,"CharacteristicId":4},{"Id":2,"CharacterId":3,"CharacteristicId":0},{"Id":3,"CharacterId":3,"CharacteristicId":9}]}""");
        await Task.WhenAll(CharacteristicData.WarmUp(), CharacteristicRelationData.WarmUp());

        // The relation with CharacteristicId 0 names no ability and is dropped; the others keep
        // their table order.
        Assert.Equal(new[] { 4, 9 }, CharacteristicRelationData.GetDataByCharaIdToExtraIdList(3));
        // An unknown id leaves a null in its place, so the result lines up with the requested ids.
        Assert.Equal(new int?[] { 4, null }, CharacteristicData.GetDataListByIdList(new List<int> { 4, 99 }).Select(r => r?.Id));
        Assert.Equal(2, CharacteristicData.GetDataByIdListToDataDictionary(new List<int> { 4, 9 }).Count);
        Assert.Empty(CharacteristicData.GetDataByIdListToDataDictionary(null));
        // The dictionary can hold one row per TypeId, so 4 and 10 collide. An unknown id throws as
        // well, where the list lookup above gives null.
        Assert.Throws<ArgumentException>(() => CharacteristicData.GetDataByIdListToDataDictionary(new List<int> { 4, 10 }));
        Assert.Throws<ArgumentException>(() => CharacteristicData.GetDataByIdListToDataDictionary(new List<int> { 99 }));
    }

    [Fact]
    public async Task TextTableKeepsTheFirstRowOfEachKey()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        MasterDataLoader.source = new MemorySource().Add("localized_text", """
            {"LocalizedTexts":[{"Id":10,"Key":"common_button_close","Ja":"閉じる","En":"Close"},{"Id":11,"Key":"common_button_close","Ja":"x"},{"Id":12,"Key":"only_ja","Ja":"日本語"}]}
            """);
        await LocalizedTextData.WarmUp();
        // The later row with the same key is dropped without an error, so "Close" stays.
        Assert.Equal("Close", LocalizedTextData.dataDictionary["common_button_close"].En);
        Assert.Same(LocalizedTextData.dataDictionary["common_button_close"], LocalizedTextData.dataDictionaryId[10]);
        // The dropped row is missing from the lookup by Id too, so both dictionaries hold the same
        // set of rows.
        Assert.False(LocalizedTextData.dataDictionaryId.ContainsKey(11));
        Assert.Null(LocalizedTextData.dataDictionaryId[12].En);

        // A repeated Id under different keys fails the load, although a repeated key is tolerated.
        // A row without a key fails too.
        MasterDataLoader.source = new MemorySource().Add("localized_text", """{"LocalizedTexts":[{"Id":1,"Key":"a"},{"Id":1,"Key":"b"}]}""");
        await Assert.ThrowsAsync<InvalidDataException>(LocalizedTextData.WarmUp);
        MasterDataLoader.source = new MemorySource().Add("localized_text", """{"LocalizedTexts":[{"Id":1}]}""");
        await Assert.ThrowsAsync<InvalidDataException>(LocalizedTextData.WarmUp);
    }

    [Fact]
    public async Task NamesAndJapaneseNames()
    {
        using GameScope scope = await GameScope.EnterAsync();
        StageData stage = StageData.GetDataById(4)!;
        UserData.instance.SetLocale(Tamsel.Localize.LocalizeUtil.Locale.ja);
        // A stage's name is its area's name followed by the number, so the test needs the shipped
        // texts.
        Assert.Equal(AreaData.GetNameByAreaId(1) + "4", stage.name);
        Assert.Equal(AreaData.GetDataListByAreaId(1)[0].jaName + "4", stage.jaName);
        UserData.instance.SetLocale(Tamsel.Localize.LocalizeUtil.Locale.en);
        // The same StageData object now gives the English name: the locale is looked up at each
        // read, while jaName stays Japanese.
        Assert.Equal(LocalizedTextData.dataDictionary["area_name_01"].En + "4", stage.name);
        Assert.Equal(LocalizedTextData.dataDictionary["area_name_01"].Ja + "4", stage.jaName);
        // A missing key does not throw; the key comes back behind a marker, so the gap shows up on
        // screen.
        Assert.Equal("未翻訳key: nope", Tamsel.Localize.LocalizeUtil.GetLocalizedString("nope"));
    }
}
