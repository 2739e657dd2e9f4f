/*
 * Feeds damaged or hostile values into saves and settings and checks that the game repairs them or
 * refuses them. WriteSave masks hand-written JSON with the normal key, so the load gets past the
 * unmasking and meets the bad values themselves. The last two tests guard the file paths built
 * from a stored user id or a save name.
 */
using System.Text;
using Tamsel.Data;
using Tamsel.Utility;

namespace Tamsel.Tests.Data;

public sealed class SaveRepairTests
{
    private static Task WriteSave(string json) =>
        LocalDataUtil.SaveBytes("UserData_0000", Encoding.UTF8.GetBytes(json), SecretConfig.USER_DATA_ENCRYPT_KEY);

    /// <summary>
    /// In the last case one of two parties survives, so the stored index 1 no longer points at it,
    /// and GetSelectedParty must still find a party.
    /// </summary>
    [Theory]
    [InlineData("""{"characters":[null,{"character_id":3,"level":2},null]}""")]
    [InlineData("""{"special_attacks":[null,{"special_attack_id":1,"level":1}]}""")]
    [InlineData("""{"backgrounds":[null,{"background_id":4}]}""")]
    [InlineData("""{"cleared_stages":[null,{"stage_id":1}]}""")]
    [InlineData("""{"parties":[null,{"character_ids":[1,21,0,0,0,0],"special_attack_id":1}],"selected_party":1}""")]
    public async Task NullEntriesInASaveAreDroppedOnLoad(string json)
    {
        using GameScope scope = await GameScope.EnterAsync();
        await WriteSave(json);

        await UserData.Load();
        UserData user = UserData.instance;

        // Every lookup that walks a list must get past the damaged entry.
        Assert.All(user.GetCharacterList(), Assert.NotNull);
        Assert.All(user.GetSpecialAttackList(), Assert.NotNull);
        Assert.All(user.GetBackgroundList(), Assert.NotNull);
        Assert.All(user.GetClearedStageList(), Assert.NotNull);
        Assert.All(user.GetPartyList(), Assert.NotNull);
        // No entry has id 99, so the search walks the whole list and would trip over a null left
        // anywhere in it.
        Assert.Null(user.GetUserCharacterByCharacterId(99));
        Assert.Null(user.GetUserSpecialAttackBySpecialAttackId(99));
        user.UpdateClearedStage(2);
        Assert.NotNull(user.GetSelectedParty());
        // Home characters are looked up among the player's own, so damage there could surface here
        // too.
        await UserHomeSettingData.Load();
        Assert.All(UserHomeSettingData.instance.GetCharacterList(), Assert.NotNull);
    }

    /// <summary>
    /// -5 rises to 0 and 12,000,000 falls to the cap. With long.MaxValue kept as stored, adding one
    /// coin would overflow.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(12_000_000, UserData.MAX_COIN)]
    [InlineData(long.MaxValue, UserData.MAX_COIN)]
    [InlineData(4321, 4321)]
    public async Task CoinsOutsideTheirRangeAreClampedOnLoad(long stored, long expected)
    {
        using GameScope scope = await GameScope.EnterAsync();
        await WriteSave($$"""{"coin":{{stored}}}""");

        await UserData.Load();

        Assert.Equal(expected, UserData.instance.coin);
        // Also true at the cap: the sum is cut back, not refused.
        Assert.True(UserData.instance.AddCoin(1));
    }

    [Theory]
    [InlineData("x/../../../ESCAPED")]
    [InlineData("../settings")]
    [InlineData("/tmp/ESCAPED")]
    [InlineData("a b")]
    [InlineData("")]
    public async Task AStoredUserIdThatIsNotLettersAndDigitsIsReplacedByTheDefault(string stored)
    {
        using GameScope scope = await GameScope.EnterAsync();
        // Written straight into the settings, past the check that UpdateUserId makes.
        GameStorage.settings.SetString("UserData_UserId", stored);
        string outside = Path.GetDirectoryName(scope.Folder)!;
        // The listing taken beforehand keeps leftovers of earlier runs from counting as an escape.
        string[] before = Directory.GetFileSystemEntries(outside);

        Assert.Equal("0000", UserData.userId);
        await UserData.instance.Save();

        Assert.True(File.Exists(Path.Combine(scope.SaveFolder, "UserData_0000")));
        // The default is also stored back over the bad id; "?" would mean that the setting was
        // missing.
        Assert.Equal("0000", GameStorage.settings.GetString("UserData_UserId", "?"));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(outside).Except(before), p => p.Contains("ESCAPED", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second name starts inside a subfolder and then climbs out, so a check of its beginning
    /// is not enough. The third is rooted, and Path.Combine drops the data folder before such a
    /// path.
    /// </summary>
    [Theory]
    [InlineData("../ESCAPED")]
    [InlineData("tamsel_local_data/../../ESCAPED")]
    [InlineData("/tmp/ESCAPED")]
    public async Task ASaveNameThatLeavesTheDataFolderIsRefused(string name)
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        string target = Path.GetFullPath(Path.Combine(scope.Folder, name));

        await Assert.ThrowsAsync<ArgumentException>(() => CryptFileUtil.WriteBytes([1, 2, 3], name, "phrase"));
        await Assert.ThrowsAsync<ArgumentException>(() => CryptFileUtil.ReadBytes(name, "phrase"));
        // Exists throws as well, rather than answering false for a path outside the folder.
        Assert.Throws<ArgumentException>(() => CryptFileUtil.Exists(name));

        Assert.False(File.Exists(target));
    }
}
