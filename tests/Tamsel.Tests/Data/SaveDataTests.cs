/*
 * Drives the player record and the home settings through their save path: a test enters a
 * GameScope, changes the current instance, saves, then checks the file's bytes or loads again.
 * Where a test clears SingletonContainer before Load, the values it checks must come from the file
 * and not from memory. Files are named by a prefix plus the user id and masked with the key that
 * Unmask uses. The current user, the storage writer and the table source are static, so the scope
 * comes first in each test, and a hook set on the writer is taken off in a finally block.
 */
using System.Text;
using System.Text.Json;
using Engine.Serialization;
using Engine.Storage;
using Tamsel.Data;
using Tamsel.Monitoring;
using Tamsel.Utility;

namespace Tamsel.Tests.Data;

public sealed class SaveDataTests
{
    // The new-player record as the file holds it before masking.
    private const string NewPlayerJson =
        """{"locale":0,"bgm_volume":5,"se_volume":5,"tips_read":[],"agreement_status":{"terms_agreement":0,"gdpr_agreement":0},"coin":0,"point":{"fort_max_level":3,"fort_hp":1,"character_slot":1,"cost_increase_bonus":1},"characters":[{"character_id":1,"level":1},{"character_id":21,"level":1}],"special_attacks":[{"special_attack_id":1,"level":1}],"backgrounds":[{"background_id":1},{"background_id":4},{"background_id":7},{"background_id":9},{"background_id":10},{"background_id":13},{"background_id":15},{"background_id":16},{"background_id":19},{"background_id":21},{"background_id":22},{"background_id":25},{"background_id":27}],"cleared_stages":[],"area_unlock_seen":[1],"last_selected_stage_id":1,"parties":[{"character_ids":[1,21,0,0,0,0],"special_attack_id":1},{"character_ids":[1,21,0,0,0,0],"special_attack_id":1},{"character_ids":[1,21,0,0,0,0],"special_attack_id":1},{"character_ids":[1,21,0,0,0,0],"special_attack_id":1},{"character_ids":[1,21,0,0,0,0],"special_attack_id":1}],"selected_party":0,"has_ad_reward_buff":false,"all_clear_id":"","is_home_edited":false,"last_login_at":"0001-01-01T00:00:00"}""";

    private static string SavePath(GameScope scope, string name) => Path.Combine(scope.SaveFolder, name);

    /// <summary>
    /// FastCrypt undoes itself when run again with the same key, so the one call serves for masking
    /// and unmasking.
    /// </summary>
    private static string Unmask(byte[] bytes) => Encoding.UTF8.GetString(CryptUtil.FastCrypt(bytes, Encoding.UTF8.GetBytes(SecretConfig.USER_DATA_ENCRYPT_KEY)));

    [Fact]
    public async Task NewPlayerRecordIsWrittenByteForByteAndOnlyBySave()
    {
        using GameScope scope = await GameScope.EnterAsync();
        Assert.Equal("0000", UserData.userId);
        // Entering the scope and reading the user id must leave no file behind; the one checked
        // below is the work of Save alone.
        Assert.False(File.Exists(SavePath(scope, "UserData_0000")));

        await UserData.instance.Save();

        byte[] file = File.ReadAllBytes(SavePath(scope, "UserData_0000"));
        // Masking adds no header or padding, so the file is exactly as long as the UTF-8 form of
        // the JSON.
        Assert.Equal(Encoding.UTF8.GetByteCount(NewPlayerJson), file.Length);
        Assert.Equal(NewPlayerJson, Unmask(file));
    }

    [Fact]
    public async Task RecordRoundTripsThroughItsFile()
    {
        using GameScope scope = await GameScope.EnterAsync();
        UserData user = UserData.instance;
        user.AddCoin(1234);
        user.UpdateClearedStage(3);
        user.UpdateOwned(new List<ItemData> { ItemData.GetItemData(ItemData.Category.Character, 7) });
        // The 120 milliseconds and the Local kind are there because a date written as text can
        // easily lose either one.
        user.SetLastLoginAt(new DateTime(2024, 5, 6, 7, 8, 9, 120, DateTimeKind.Local));
        user.GenerateAllClearId();
        await user.Save();
        // Taken before the container is cleared. Comparing two serialized texts covers all the
        // saved fields without needing an equality on UserData.
        string written = JsonSerializer.Serialize(user, JsonSetup.SaveRecords);

        SingletonContainer.Clear();
        await UserData.Load();

        Assert.Equal(written, JsonSerializer.Serialize(UserData.instance, JsonSetup.SaveRecords));
        Assert.Equal(1234, UserData.instance.coin);
        // The granted character 7 goes behind the two starting ones, and the order survives the
        // file.
        Assert.Equal(new[] { 1, 21, 7 }, UserData.instance.GetCharacterList().Select(c => c.characterId));
        Assert.Equal(DateTimeKind.Local, UserData.instance.LastLoginAt.Kind);
        Assert.Matches("^[0-9a-f]{32}$", UserData.instance.allClearId);
    }

    [Fact]
    public async Task MissingListsTakeNewPlayerValuesAndPartyIndexIsClamped()
    {
        using GameScope scope = await GameScope.EnterAsync();
        // Only coin, selected_party and characters are present, and the one character has no
        // level, so the load has to fill in the rest.
        await LocalDataUtil.SaveBytes("UserData_0000", Encoding.UTF8.GetBytes("""{"coin":50,"selected_party":9,"characters":[{"character_id":3}]}"""), SecretConfig.USER_DATA_ENCRYPT_KEY);

        await UserData.Load();
        UserData user = UserData.instance;

        Assert.Equal(50, user.coin);
        // The missing party list becomes the five starting parties with indexes 0 to 4, so the
        // stored 9 is pulled down to 4.
        Assert.Equal(4, user.SelectedParty);
        // A list that is present is kept as it stands: the missing level reads as 0, not as the
        // starting level 1.
        Assert.Equal(0, user.GetCharacterList()[0].level);
        Assert.Equal(5, user.GetPartyList().Count);
        Assert.Equal(13, user.GetBackgroundList().Count);
        Assert.Empty(user.GetClearedStageList());
        Assert.Equal(3, user.point.fortMaxLevel);
        Assert.NotNull(user.agreementStatus);
        Assert.True(user.IsUnlockAreaSeen(1));
    }

    /// <summary>
    /// Two ways to be unreadable: a phrase means sound JSON masked with the wrong key, null means
    /// JSON cut short but masked with the right one.
    /// </summary>
    [Theory]
    [InlineData("other phrase")]
    [InlineData(null)]
    public async Task UnreadableSaveLoadsAsNewPlayerAndIsKeptAsideAtNextSave(string? otherPhrase)
    {
        using GameScope scope = await GameScope.EnterAsync();
        string path = SavePath(scope, "UserData_0000");
        Directory.CreateDirectory(scope.SaveFolder);
        byte[] original = otherPhrase is null
            ? Encoding.UTF8.GetBytes("{\"coin\":12")   // cut short
            : CryptUtil.FastCrypt(Encoding.UTF8.GetBytes("""{"coin":77}"""), Encoding.UTF8.GetBytes(otherPhrase));
        // Masking the cut text with the real key makes unmasking succeed, so that it is the JSON
        // parser that fails.
        if (otherPhrase is null)
        {
            original = CryptUtil.FastCrypt(original, Encoding.UTF8.GetBytes(SecretConfig.USER_DATA_ENCRYPT_KEY));
        }

        File.WriteAllBytes(path, original);

        await UserData.Load();
        // Load must not throw here; zero coins instead of 77 or 12 shows that a new record took
        // over.
        Assert.Equal(0, UserData.instance.coin);
        await UserData.instance.Save();

        // The damaged bytes move unchanged to a neighbour with the suffix, while the normal path
        // now holds a full new-player record.
        Assert.Equal(original, File.ReadAllBytes(path + AtomicFileWriter.UnreadableSuffix));
        Assert.Equal(NewPlayerJson, Unmask(File.ReadAllBytes(path)));
    }

    [Fact]
    public async Task CrashBetweenWriteAndRenameLeavesTheOldSaveIntact()
    {
        using GameScope scope = await GameScope.EnterAsync();
        UserData.instance.AddCoin(100);
        await UserData.instance.Save();

        UserData.instance.AddCoin(900);
        // The hook runs once the new content is written but before it takes the old file's place,
        // so throwing here stands for a crash at that point.
        GameStorage.writer.BeforeReplace = _ => throw new IOException("power lost");
        try
        {
            await Assert.ThrowsAsync<IOException>(UserData.instance.Save);
        }
        finally
        {
            // The writer is shared through GameStorage; a hook left in place would make later
            // saves fail too.
            GameStorage.writer.BeforeReplace = null;
        }

        SingletonContainer.Clear();
        await UserData.Load();
        // Memory had reached 1000, but the file still holds the 100 of the first save.
        Assert.Equal(100, UserData.instance.coin);
    }

    [Fact]
    public async Task OverlappingSavesEndWithTheNewestSnapshot()
    {
        using GameScope scope = await GameScope.EnterAsync();
        // The saves are started without awaiting, so up to thirty are under way together, with
        // snapshots of 1 to 30 coins. If an older one landed last, the reload would show fewer
        // than 30.
        var saves = new List<Task>();
        for (int i = 0; i < 30; i++)
        {
            UserData.instance.AddCoin(1);
            saves.Add(UserData.instance.Save());
        }

        await Task.WhenAll(saves);
        SingletonContainer.Clear();
        await UserData.Load();
        Assert.Equal(30, UserData.instance.coin);
    }

    /// <summary>
    /// 100 - 150 would fall below zero, so nothing changes and the result is false. 100 - 100 may
    /// reach exactly 0. 9,999,000 + 5,000 = 10,004,000 is cut to 9,999,999 and still counts as
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(100, -150, 100, false)]
    [InlineData(100, -100, 0, true)]
    [InlineData(9_999_000, 5_000, 9_999_999, true)]
    public async Task AddCoinRefusesOverdraftAndCaps(int start, int amount, long expected, bool applied)
    {
        using GameScope scope = await GameScope.EnterAsync();
        UserData.instance.AddCoin(start);
        Assert.Equal(applied, UserData.instance.AddCoin(amount));
        Assert.Equal(expected, UserData.instance.coin);
    }

    [Fact]
    public async Task HasItemByCategory()
    {
        using GameScope scope = await GameScope.EnterAsync();
        UserData user = UserData.instance;
        // An empty item counts as owned, while 5 coins do not for a player who has none.
        Assert.True(user.HasItem(ItemData.CreateEmpty()));
        Assert.False(user.HasItem(ItemData.GetCoinData(5)));
        Assert.True(user.HasItem(ItemData.GetItemData(ItemData.Category.Character, 21)));
        Assert.False(user.HasItem(ItemData.GetItemData(ItemData.Category.SpecialAttack, 2)));
        // 9 is cast to a category that does not exist. It must throw rather than answer false, and
        // the message carries the bare number.
        ArgumentException error = Assert.Throws<ArgumentException>(() => user.HasItem(ItemData.GetItemData((ItemData.Category)9, 1)));
        Assert.Equal("不明なアイテムカテゴリーです : 9", error.Message);
    }

    [Fact]
    public async Task UpdateOwnedGrantsOnceAndSendsOneEventPerNewThing()
    {
        using GameScope scope = await GameScope.EnterAsync();
        UserData user = UserData.instance;
        // Character 12 appears twice and character 1 is already owned, so one character is added.
        // The coins come to 9,999,990 + 30 = 10,000,020 and stop at MAX_COIN.
        user.UpdateOwned(new List<ItemData>
        {
            ItemData.GetItemData(ItemData.Category.Character, 12),
            ItemData.GetItemData(ItemData.Category.Character, 12),
            ItemData.GetItemData(ItemData.Category.Character, 1),
            ItemData.GetItemData(ItemData.Category.SpecialAttack, 3),
            ItemData.GetCoinData(9_999_990),
            ItemData.GetCoinData(30),
        });

        Assert.Equal(new[] { 1, 21, 12 }, user.GetCharacterList().Select(c => c.characterId));
        Assert.Equal(1, user.GetUserCharacterByCharacterId(12)!.level);
        Assert.Equal(UserData.MAX_COIN, user.coin);
        // One event for character 12 and one for special attack 3; the repeat, the owned character
        // and the coins send none.
        Assert.Equal(2, scope.Analytics.events.Count);
        Assert.Equal(("earn_virtual_currency", CharacterData.GetDataById(12)!.jaName, 1L), (scope.Analytics.events[0].eventName, scope.Analytics.events[0].parameters[0].text, scope.Analytics.events[0].parameters[1].number!.Value));
        Assert.Equal(2L, scope.Analytics.events[1].parameters[1].number);
    }

    [Fact]
    public async Task GrantStandsWhenTheAnalyticsNameIsMissing()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // The shipped tables are skipped so that this source can supply them. The character's
        // NameId finds no row in the empty text table, which leaves the event without a name.
        MasterDataLoader.source = new MemorySource()
            .Add("character", """{"Characters":[{"Id":12,"NameId":"no_such_key"}]}""")
            .Add("localized_text", """{"LocalizedTexts":[]}""");
        // Both tables load from the source set above, so this must follow that assignment and come
        // before the grant.
        await Task.WhenAll(CharacterData.WarmUp(), LocalizedTextData.WarmUp());

        UserData.instance.UpdateOwned(new List<ItemData> { ItemData.GetItemData(ItemData.Category.Character, 12), ItemData.GetCoinData(40) });

        Assert.NotNull(UserData.instance.GetUserCharacterByCharacterId(12));
        // The coins stand after the character in the list, so their arrival shows that the missing
        // name did not end the loop early.
        Assert.Equal(40, UserData.instance.coin);
        Assert.Empty(scope.Analytics.events);
    }

    /// <summary>
    /// The id becomes part of a file name, so separators, dots, spaces and an empty id are refused.
    /// The Japanese case shows that letters outside ASCII are refused as well, although Unicode
    /// counts them as letters.
    /// </summary>
    [Theory]
    [InlineData("abc123", true)]
    [InlineData("0001", true)]
    [InlineData("../x", false)]
    [InlineData("a b", false)]
    [InlineData("", false)]
    [InlineData("名前", false)]
    public async Task UserIdAcceptsOnlyLettersAndDigits(string id, bool accepted)
    {
        using GameScope scope = await GameScope.EnterAsync();
        if (accepted)
        {
            UserData.UpdateUserId(id);
            Assert.Equal(id, UserData.userId);
            await UserData.instance.Save();
            Assert.True(File.Exists(SavePath(scope, "UserData_" + id)));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => UserData.UpdateUserId(id));
            // A refused id leaves the current one in place.
            Assert.Equal("0000", UserData.userId);
        }
    }

    [Fact]
    public async Task ListGettersCopyTheListButShareTheRecords()
    {
        using GameScope scope = await GameScope.EnterAsync();
        List<UserCharacterData> copy = UserData.instance.GetCharacterList();
        // Adding to the returned list changes the copy only, so the player still has 2 characters.
        // SetLevel on an element reaches the player's own record, because the copy holds the same
        // objects.
        copy.Add(new UserCharacterData(5, 1));
        copy[0].SetLevel(4);
        Assert.Equal(2, UserData.instance.GetCharacterList().Count);
        Assert.Equal(4, UserData.instance.GetUserCharacterByCharacterId(1)!.level);
        // The five parties have indexes 0 to 4; one past the end gives null instead of throwing.
        Assert.Null(UserData.instance.GetPartyByIndex(5));
    }

    [Fact]
    public async Task ReadTipsSavesOnlyWhenAdded()
    {
        using GameScope scope = await GameScope.EnterAsync();
        string path = SavePath(scope, "UserData_0000");
        await UserData.instance.UpdateReadTips(UserData.TipsType.Battle);
        Assert.True(File.Exists(path));
        // With the file gone, a second save would show by bringing it back. The tip is already on
        // the list, so nothing may be written.
        File.Delete(path);
        await UserData.instance.UpdateReadTips(UserData.TipsType.Battle);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public async Task OwnedFiguresFollowTheTables()
    {
        using GameScope scope = await GameScope.EnterAsync();
        UserData user = UserData.instance;
        UserCharacterData ubaro = user.GetUserCharacterByCharacterId(1)!;
        CharacterData row = ubaro.character!;
        Assert.Equal(row.BaseHp, ubaro.hp);
        // Growth is linear from level 1: level 3 is the base plus 2 steps, and level 1 is the base
        // itself.
        Assert.Equal(row.BaseAttack + 2 * row.AttackStep, ubaro.CalculateAttackByLevel(3));
        Assert.Equal(row.BaseHp + 2 * row.HpStep, ubaro.CalculateHpByLevel(3));

        int cost = ubaro.levelUpCost;
        Assert.False(ubaro.canTrain);
        // The player started with 0 coins, so exactly the cost must be enough to train.
        user.AddCoin(cost);
        Assert.True(ubaro.canTrain);
        // The number of rows in the cost table is the highest level. The coins are still there, so
        // it is the level that now stops training.
        ubaro.SetLevel(CharacterPowerUpCostData.dataList!.Count);
        Assert.True(ubaro.isMaxLevel);
        Assert.False(ubaro.canTrain);

        UserSpecialAttackData special = user.GetUserSpecialAttackBySpecialAttackId(1)!;
        special.SetLevel(4);
        Assert.Equal(special.specialAttack!.BaseEffectValue + 3 * special.specialAttack.IncreasedEffectValue, special.effectValue);

        UserPartyData party = user.GetPartyByIndex(0)!;
        List<UserCharacterData> members = party.GetUserCharacterList();
        // The party resolves its ids to the player's own records, so a change made through either
        // is seen by both.
        Assert.Same(ubaro, members[0]);
        // A slot holding id 0 yields a placeholder whose isNull is true, and a separate one per
        // slot, so two empty slots never share state.
        Assert.True(members[2].isNull && members[3].isNull && !ReferenceEquals(members[2], members[3]));
        Assert.True(new UserPartyData(new List<int> { 99, 0, 0, 0, 0, 0 }, 0).specialAttack.isNull);

        Assert.Equal(PowerUpPointData.GetDataByLevel(1)!.PartyMemberAmount, user.point.GetUnlockedCharacterSlot());
        // An undefined parameter reads as level 0, unlike the unknown item category, which throws.
        Assert.Equal(0, user.point.GetLevelByType((PowerUpPointData.PointParameter)7));
        Assert.Equal(AreaData.GetDataListByAreaId(1)[0].jaName, new UserBackgroundData(4).jaName);
    }

    [Fact]
    public async Task HomeSettingsDefaultAndUpdate()
    {
        using GameScope scope = await GameScope.EnterAsync();
        await UserHomeSettingData.Load();
        UserHomeSettingData home = UserHomeSettingData.instance;
        // The defaults fill six slots, and those with id 0 come back as entries with characterId 0
        // rather than being left out.
        Assert.Equal(new[] { 1, 21, 0, 0, 0, 0 }, home.GetCharacterList().Select(c => c.characterId));
        Assert.Equal(1, home.background!.backgroundId);

        await home.UpdateAndSave(new List<int> { 21, 30 }, 4);
        // Character 30 is not owned, so it reads as 0 here, yet the file below keeps the 30 as it
        // was given.
        Assert.Equal(new[] { 21, 0 }, home.GetCharacterList().Select(c => c.characterId));
        Assert.Equal(4, home.background!.backgroundId);
        Assert.True(File.Exists(SavePath(scope, "UserHomeSettingData_0000")));
        Assert.Equal("""{"characters":[21,30],"background":4}""", Unmask(File.ReadAllBytes(SavePath(scope, "UserHomeSettingData_0000"))));
    }
}
