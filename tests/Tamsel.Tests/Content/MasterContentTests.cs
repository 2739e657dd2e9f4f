/*
 * Checks the shipped master tables for the numbering, ranges and cross-references that hold them
 * together. Each test enters a GameScope first and then reads the static table lists and the user
 * data, so the scope has to stay open until its last assertion. The tests go from characters,
 * abilities and special attacks through stages, rewards and enemy schedules to level costs, home
 * and help tables. The last one gathers text keys from the rows and from s_namedKeys and looks
 * each up in Japanese and English.
 */
using System.Text.RegularExpressions;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>The shipped tables keep the rules the code and the screens rely on.</summary>
public sealed class MasterContentTests
{
    [Fact]
    public async Task CharactersFollowTheIdSchemeAndGetStrongerByVariation()
    {
        using GameScope scope = await GameScope.EnterAsync();
        List<CharacterData> rows = CharacterData.dataList!;
        // Sorting first means the rows may stand in any order, but a gap, a duplicate or an id
        // outside 1 to 35 fails.
        Assert.Equal(Enumerable.Range(1, 35), rows.Select(r => r.Id).Order());
        foreach (CharacterData row in rows)
        {
            // Id 14 gives group 13 / 5 + 1 = 3 and variation 13 % 5 + 1 = 4, so its asset must be
            // chara_0304.
            int group = (row.Id - 1) / 5 + 1;
            int variation = (row.Id - 1) % 5 + 1;
            Assert.Equal($"chara_{group:00}{variation:00}", row.AssetId);
            Assert.True(row.SummonCost > 0 && row.Speed > 0 && row.AttackInterval > 0 && row.BaseHp > 0, $"character {row.Id}");
            Assert.True(row.AttackDistanceMin <= row.AttackDistanceMax, $"character {row.Id}");
        }

        for (int group = 1; group <= 7; group++)
        {
            CharacterData first = CharacterData.GetDataById((group - 1) * 5 + 1)!;
            CharacterData last = CharacterData.GetDataById((group - 1) * 5 + 5)!;
            // Only the two ends of a group are compared, so the three variations between them may
            // rise in any steps.
            Assert.True(last.BaseHp >= first.BaseHp * 2 && last.BaseAttack >= first.BaseAttack * 2, $"group {group}");
        }

        // Only the fire mages hit everything in range.
        Assert.All(rows, r => Assert.Equal((r.Id - 1) / 5 + 1 == (int)BattleDefine.CharaType.Tisk ? 1 : 0, r.AttackTarget));
    }

    [Fact]
    public async Task AbilitiesCoverEveryKindAndNoCharacterHasTwoOfOneKind()
    {
        using GameScope scope = await GameScope.EnterAsync();
        // None is left out because it needs no row; a value added to the enum needs one before
        // this passes.
        foreach (BattleDefine.ExtraType type in Enum.GetValues<BattleDefine.ExtraType>().Where(t => t != BattleDefine.ExtraType.None))
        {
            Assert.NotNull(CharacteristicData.GetDataByType((int)type));
        }

        // The first row of a condition kind sets its chance, strength and duration for every unit.
        var carried = CharacteristicRelationData.dataList!.Select(r => CharacteristicData.GetDataById(r.CharacteristicId)!.TypeId).ToHashSet();
        // The two numbers are inclusive bounds for EffectValue: Paralysis must have exactly 0, and
        // PowerUp starts at 101, so 100 fails.
        foreach ((BattleDefine.ExtraType condition, int minValue, int maxValue) in new[]
        {
            (BattleDefine.ExtraType.Poison, 1, 99),
            (BattleDefine.ExtraType.Paralysis, 0, 0),
            (BattleDefine.ExtraType.Slow, 1, 99),
            (BattleDefine.ExtraType.Weaken, 1, 99),
            (BattleDefine.ExtraType.PowerUp, 101, 1000),
        })
        {
            CharacteristicData row = CharacteristicData.GetDataByType((int)condition)!;
            Assert.True(row.EffectTime > 0, condition.ToString());
            Assert.InRange(row.EffectValue, minValue, maxValue);
            // A trait that some character carries must be able to land.
            Assert.True(!carried.Contains((int)condition) || row.Weight > 0, condition.ToString());
        }

        foreach (CharacterData character in CharacterData.dataList!)
        {
            // Throws on a missing row or a repeated kind, as building a battle unit would.
            CharacteristicData.GetDataByIdListToDataDictionary(CharacteristicRelationData.GetDataByCharaIdToExtraIdList(character.Id));
        }

        // Every character of the Selvit group must be linked to the Air row. The check goes from
        // the kind to the id of its row and from there to the relation rows, so a link to some
        // other row does not count.
        Assert.All(CharacterData.dataList!.Where(c => (c.Id - 1) / 5 + 1 == (int)BattleDefine.CharaType.Selvit),
            c => Assert.Contains(c.Id, CharacteristicRelationData.dataList!.Where(r => r.CharacteristicId == CharacteristicData.GetDataByType((int)BattleDefine.ExtraType.Air)!.Id).Select(r => r.CharacterId)));
    }

    [Fact]
    public async Task SpecialAttacksMatchTheirKindsAndCostTable()
    {
        using GameScope scope = await GameScope.EnterAsync();
        List<SpecialAttackData> rows = SpecialAttackData.dataList!;
        // The rows are not sorted here, so they must already stand in the order 1 to 7.
        Assert.Equal(Enumerable.Range(1, 7), rows.Select(r => r.Id));
        // The first row that costs 0 coins marks the top level, and that level must equal the
        // number of rows: with ten rows, it is level 10 that costs nothing.
        int maxLevel = SpecialAttackCostData.dataList!.First(r => r.NeededCoin == 0).Level;
        Assert.Equal(SpecialAttackCostData.dataList!.Count, maxLevel);
        foreach (SpecialAttackData row in rows)
        {
            Assert.Equal(row.Id, row.TypeId);
            Assert.Equal($"special_name_{row.Id:00}", row.NameId);
            Assert.Equal(maxLevel, row.MaxLevel);
            bool areaKind = row.TypeId is 1 or 3 or 4 or 6;
            // Kinds 1, 3, 4 and 6 take one of three fixed sizes; kinds 2, 5 and 7 must have 0.
            Assert.True(areaKind ? row.AreaSize is 300 or 600 or 900 : row.AreaSize == 0, $"special {row.Id}");
            Assert.True(row.FirstCt > 0 && row.NormalCt > 0);
        }
    }

    [Fact]
    public async Task StagesAndAreasFormTheProgression()
    {
        using GameScope scope = await GameScope.EnterAsync();
        List<StageData> stages = StageData.dataList!;
        // Ids must run from 1 to 30 in table order, as the list is compared unsorted.
        Assert.Equal(Enumerable.Range(1, 30), stages.Select(s => s.Id));
        Assert.Equal(StageData.GetLastStageId(), stages.Max(s => s.Id));
        foreach (StageData stage in stages)
        {
            // Stage 2 of area 3 must have id 2 * 5 + 2 = 12, ReleaseStageId 1 and TimeId 0302. The
            // first stage of an area has ReleaseStageId 0, and the fifth is its boss stage.
            Assert.Equal((stage.AreaId - 1) * 5 + stage.StageId, stage.Id);
            Assert.Equal(stage.StageId - 1, stage.ReleaseStageId);
            Assert.Equal(stage.StageId == 5, stage.IsBossStage);
            Assert.Equal($"{stage.AreaId:00}{stage.StageId:00}", stage.TimeId);
            Assert.InRange(stage.Duration, 1, 2280);
            // Zip pairs each reward with a weight by position, so the reward list has to follow
            // the order of the three weight columns. At least one coin reward needs a weight above
            // 0.
            Assert.Contains(stage.GetRewardList().Zip(new[] { stage.ClearReward1Weight, stage.ClearReward2Weight, stage.ClearReward3Weight }),
                pair => pair.First.category == ItemData.Category.Coin && pair.Second > 0);
            Assert.NotEmpty(EnemySummonData.GetDataListByGroupId(stage.EnemyGroupId));
            Assert.All(stage.GetEnemyDataList(), e => Assert.NotNull(e.character));
            // Any IsBoss value other than 100 counts as a boss row. A boss stage needs at least
            // one such row, and other stages may have none.
            bool hasBossRow = EnemySummonData.GetDataListByGroupId(stage.EnemyGroupId).Any(r => r.IsBoss != 100);
            Assert.Equal(stage.IsBossStage, hasBossRow);
        }

        Assert.Equal(new[] { "01", "02", "03", "04", "05", "06" }, AreaNameData.GetDataList()!.Select(a => a.TimeId));
        Assert.All(AreaData.GetDataListByAreaId(1), a => Assert.Equal(0, a.ReleaseAreaId));
        for (int area = 2; area <= 5; area++)
        {
            // Areas 2 to 5 have a single row that names the area just before: area 4 names 3 and
            // nothing else.
            Assert.Equal(new[] { area - 1 }, AreaData.GetDataListByAreaId(area).Select(a => a.ReleaseAreaId));
        }

        // Area 6 has five rows, one for each earlier area.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, AreaData.GetDataListByAreaId(6).Select(a => a.ReleaseAreaId).Order());
    }

    [Fact]
    public async Task EveryCharacterAndSpecialAttackButTheStartersIsARareReward()
    {
        using GameScope scope = await GameScope.EnterAsync();
        List<ItemData> rare = StageData.dataList!.SelectMany(s => s.GetRareRewardList()).ToList();
        var characters = rare.Where(i => i.category == ItemData.Category.Character).Select(i => i.id).ToHashSet();
        var specials = rare.Where(i => i.category == ItemData.Category.SpecialAttack).Select(i => i.id).ToHashSet();
        // The sets must match exactly, so offering character 1 or 21 fails just as a missing
        // character does. The same character may appear in several stages, because the ids are
        // collected in a set.
        Assert.Equal(Enumerable.Range(1, 35).Except(new[] { 1, 21 }), characters.Order());
        // Range takes a start and a count, so this means ids 2 to 7; special attack 1 is the one
        // that is not offered.
        Assert.Equal(Enumerable.Range(2, 6), specials.Order());
    }

    [Fact]
    public async Task EnemySchedulesUseValidSlotsAndLoopTargets()
    {
        using GameScope scope = await GameScope.EnterAsync();
        foreach (StageData stage in StageData.dataList!)
        {
            List<EnemySummonData> schedule = EnemySummonData.GetDataListByGroupId(stage.EnemyGroupId);
            int[] slots = { stage.EnemySlot1, stage.EnemySlot2, stage.EnemySlot3, stage.EnemySlot4, stage.EnemySlot5, stage.EnemySlot6 };
            foreach (EnemySummonData row in schedule)
            {
                Assert.InRange(row.SlotId, 1, 6);
                // SlotId counts from 1 and the array from 0, so the range check above has to come
                // first.
                Assert.True(slots[row.SlotId - 1] > 0, $"stage {stage.Id} summons an empty slot");
                Assert.True(row.WaitTime > 0);
                // The values -1 and 0 need no loop amount. Any other value is a row number counted
                // from 1, which must lie within the schedule and come with a positive LoopAmount.
                Assert.True(row.IsLooping is -1 or 0 || (row.IsLooping >= 1 && row.IsLooping <= schedule.Count && row.LoopAmount > 0), $"stage {stage.Id}");
            }

            // A jump back over the boss's row would bring the boss again on every loop.
            int boss = schedule.FindIndex(r => r.IsBoss != 100);
            // With the boss at index 4, the fifth row, a later row may jump to row 6 (index 5) but
            // not to row 5 or earlier. Rows before the boss may jump to any row of the schedule,
            // and a schedule without a boss has index -1 and passes.
            Assert.All(schedule.Where(r => r.IsLooping > 0), r => Assert.True(boss < 0 || r.IsLooping - 1 > boss || schedule.IndexOf(r) < boss, $"stage {stage.Id} loops the boss"));
        }
    }

    [Fact]
    public async Task TheFortsMaxLevelPowerUpDecidesWhichCharactersCanBeSummoned()
    {
        using GameScope scope = await GameScope.EnterAsync();
        int start = UserData.instance.point.fortMaxLevel;
        int top = PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.FortMaxLevel);
        // One limit per power-up level, both ends included: a start of 3 and a top of 10 give
        // eight entries, with limits[0] for the start and limits[^1] for the top.
        List<int> limits = Enumerable.Range(start, top - start + 1).Select(LevelPointData.GetCostLimitForFortMaxLevel).ToList();

        // A new player cannot field the dearest characters; each power-up raises the limit, and the last fits them all.
        Assert.Contains(CharacterData.dataList!, c => c.SummonCost > limits[0]);
        // Zipping the list with itself moved on by one pairs each limit with the next, so two
        // equal neighbours fail.
        Assert.All(limits.Zip(limits.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.All(CharacterData.dataList!, c => Assert.True(c.SummonCost <= limits[^1], c.Id.ToString()));

        // Every in-battle level-up must be affordable under that level's own limit.
        Assert.All(LevelPointData.dataList!, l => Assert.True(l.LevelUpCost <= l.CostLimit, l.Level.ToString()));
    }

    [Fact]
    public async Task LevelAndPowerUpTablesCoverWhatTheGameAsks()
    {
        using GameScope scope = await GameScope.EnterAsync();
        List<LevelPointData> levels = LevelPointData.dataList!;
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(l => l.Level));
        // A cost of 0 belongs to the last level alone; the next line requires all earlier levels
        // to cost something.
        Assert.Equal(0, levels[^1].LevelUpCost);
        Assert.All(levels.Take(levels.Count - 1), l => Assert.True(l.LevelUpCost > 0));
        // The result is not used: the lookup only has to finish for each summon cost without
        // throwing.
        Assert.All(CharacterData.dataList!, c => LevelPointData.GetNearestCostCeil(c.SummonCost));

        List<PowerUpPointData> points = PowerUpPointData.dataList!;
        Assert.All(points, p => Assert.Equal(p.Level, p.MaxLevel));
        Assert.Equal(2, PowerUpPointData.GetDataByLevel(1)!.PartyMemberAmount);
        Assert.Equal(6, PowerUpPointData.GetValueByTypeAndLevel(PowerUpPointData.PointParameter.CharacterSlot, PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.CharacterSlot)));
        // Level rows are numbered from 1 without gaps, as checked above, so staying within their
        // count means that the fort's top level has a row.
        Assert.True(PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.FortMaxLevel) <= levels.Count);
        // Every in-battle level the fort can allow has its level row.
        Assert.All(points, p => Assert.NotNull(LevelPointData.GetDataByLevel(p.MaxLevel)));
        Assert.All(points, p => Assert.InRange(p.BaseHpBaseSize, 1, 3));

        List<CharacterPowerUpCostData> costs = CharacterPowerUpCostData.dataList!;
        Assert.Equal(Enumerable.Range(1, costs.Count), costs.Select(c => c.Level));
        // As with the level rows, only the last row may cost 0, and the levels must run from 1
        // without a gap.
        Assert.Equal(0, costs[^1].CoinNeeded);
        Assert.All(costs.Take(costs.Count - 1), c => Assert.True(c.CoinNeeded > 0));
        List<SpecialAttackCostData> spCosts = SpecialAttackCostData.dataList!;
        Assert.Equal(0, spCosts[^1].NeededCoin);
        Assert.All(spCosts.Take(spCosts.Count - 1), c => Assert.True(c.NeededCoin > 0));
    }

    [Fact]
    public async Task HomeAndHelpTablesAreComplete()
    {
        using GameScope scope = await GameScope.EnterAsync();
        foreach (UserBackgroundData background in UserData.instance.GetBackgroundList())
        {
            // Each background in the loaded user data needs a home image row whose StageId equals
            // the background's id.
            Assert.Contains(HomeImageData.dataList!, r => r.StageId == background.backgroundId);
        }

        // Each motion type needs at least one row, and a row with a value outside the enum fails
        // too. Several rows may share a type, since duplicates are dropped before comparing.
        Assert.Equal(Enum.GetValues<HomeMotionData.HomeMotionType>().Order(), HomeMotionData.dataList!.Select(m => m.MotionType).Distinct().Order());
        Assert.All(HomeMotionData.dataList!, m => Assert.True(m.Weight > 0 && m.Duration > 0));

        List<HelpData> help = HelpData.GetDataList()!;
        // Comparing the ids with their sorted copy shows that the rows already stand in id order;
        // the count on the next line then rules out duplicates.
        Assert.Equal(help.Select(h => h.Id).Order(), help.Select(h => h.Id));
        Assert.Equal(help.Count, help.Select(h => h.Id).Distinct().Count());
        foreach (HelpData.Category category in Enum.GetValues<HelpData.Category>())
        {
            List<HelpData> page = HelpData.GetDataListByCategoryd((int)category);
            // A category without rows fails here too, because there is no first entry to read.
            Assert.Equal(HelpData.Type.Title, page[0].type);
        }
    }

    [Fact]
    public async Task EveryTextKeyThatCodeAndRowsNameExistsInBothLanguages()
    {
        using GameScope scope = await GameScope.EnterAsync();
        // The list accepts null so that a row without an id reaches the NotNull check below
        // instead of being dropped.
        var keys = new List<string?>();
        keys.AddRange(CharacterData.dataList!.SelectMany(c => new[] { c.NameId, c.DescriptionId }));
        keys.AddRange(CharacteristicData.dataList!.SelectMany(c => new[] { c.CharacteristicId, c.DescriptionId }));
        keys.AddRange(SpecialAttackData.dataList!.SelectMany(s => new[] { s.NameId, s.DescriptionId }));
        keys.AddRange(AreaNameData.GetDataList()!.Select(a => a.AreaNameId));
        // Image rows are left out, so their ContentId does not have to be a text key.
        keys.AddRange(HelpData.GetDataList()!.Where(h => h.type != HelpData.Type.Image).Select(h => h.ContentId));
        keys.AddRange(s_namedKeys);
        foreach (string? key in keys)
        {
            Assert.NotNull(key);
            Assert.True(LocalizedTextData.dataDictionary.TryGetValue(key, out LocalizedTextData? row), key);
            Assert.False(string.IsNullOrWhiteSpace(row!.Ja), key);
            Assert.False(string.IsNullOrWhiteSpace(row.En), key);
        }

        // A stage label is the area name followed directly by the stage number: the English
        // names carry the blank that separates them, the Japanese names need none.
        foreach (AreaNameData area in AreaNameData.GetDataList()!)
        {
            LocalizedTextData name = LocalizedTextData.dataDictionary[area.AreaNameId!];
            // Exactly one blank must end the English name: "North " passes, while "North" with no
            // blank or with two fails.
            Assert.Matches(@"\S $", name.En);
            Assert.Matches(@"\S$", name.Ja);
        }

        // The format texts keep their placeholders in both languages.
        foreach (LocalizedTextData row in LocalizedTextData.dataDictionary.Values)
        {
            // Only the placeholders are compared, so the languages may differ in wording and in
            // placeholder order.
            Assert.Equal(Placeholders(row.Ja), Placeholders(row.En));
        }

        // The advert popup's third button shows "gdpr_button_2" and answers Agreed.
        Assert.Contains("同意する", LocalizedTextData.dataDictionary["gdpr_button_2"].Ja);
        // The ending ない makes a Japanese verb negative, so this keeps a refusal off the button
        // that agrees.
        Assert.DoesNotContain("ない", LocalizedTextData.dataDictionary["gdpr_button_2"].Ja);
        Assert.Equal("Agree", LocalizedTextData.dataDictionary["gdpr_button_2"].En);
        Assert.Contains("not", LocalizedTextData.dataDictionary["gdpr_button_3"].En);
    }

    /// <summary>
    /// Sorts and joins the single-digit placeholders, so "{1} of {0}" and "{0}/{1}" both give
    /// "{0},{1}". Repeats are kept, which means both languages must use each placeholder equally
    /// often. A null text counts as empty.
    /// </summary>
    private static string Placeholders(string? text)
    {
        return string.Join(",", Regex.Matches(text ?? string.Empty, @"\{\d\}").Select(m => m.Value).Order());
    }

    /// <summary>
    /// Keys written out by hand, to be checked along with those the rows name. A key that code uses
    /// by name has to be added here to be covered by the text key test.
    /// </summary>
    private static readonly string[] s_namedKeys =
    {
        "common_button_close", "common_button_cancel", "common_text_ct", "common_label_ability", "ad_error_title", "ad_error_text",
        "release_condition_title", "release_condition_text_1", "release_condition_text_2", "powerup_notification_text_1",
        "powerup_notification_text_2", "stage_title", "menu_title", "option_title", "help_title", "home_title", "home_settings_title",
        "information_title", "credit_title", "copyright_title", "collection_title", "party_edit_title", "battle_preparation_title",
        "powerup_menu_title", "chara_powerup_title", "camp_powerup_title", "special_powerup_title", "powerup_powerup_button",
        "chara_powerup_confirmation_title", "chara_powerup_confirmation_text", "camp_powerup_confirmation_text",
        "special_powerup_confirmation_title", "special_powerup_confirmation_text", "character_get_title", "character_get_text",
        "special_get_title", "special_get_text", "character_detail_title", "character_replacement_title", "enemy_information_title",
        "cannot_summon_title", "cannot_summon_text_1", "cannot_summon_text_2", "retire_title", "retire_button", "privacy_option_title",
        "privacypolicy_text_1", "privacypolicy_button_1", "privacypolicy_button_2", "privacypolicy_button_3", "gdpr_text",
        "gdpr_button_1", "gdpr_button_2", "gdpr_button_3", "vko_description_title", "vko_description_button",
        "max_level_name", "max_level_parameter", "max_level_text", "base_hp_name", "base_hp_parameter", "base_hp_text",
        "party_member_amount_name", "party_member_amount_parameter", "party_member_amount_text", "cost_increase_bonus_name",
        "cost_increase_bonus_parameter", "cost_increase_bonus_text",
    };
}
