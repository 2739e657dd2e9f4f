/*
 * Covers the services the rest of the game stands on: masking and local saves, configuration
 * values, analytics events and the singleton registry. Tests that touch game state first enter a
 * GameScope or GameContext, which stays current until disposed. Those that write settings, event
 * logs or registry entries undo it in a finally block, so a failed assertion leaves nothing behind
 * for the next test.
 */
using System.Text;
using Engine.Storage;
using Tamsel.Data;
using Tamsel.Monitoring;
using Tamsel.Utility;

namespace Tamsel.Tests.Data;

public sealed class FoundationTests
{
    /// <summary>
    /// The rows cover a one-byte mask repeated over ten bytes, a mask longer than its data, and
    /// empty data, which must come back empty.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":5}", "k")]
    [InlineData("日本語のテキスト", "a much longer pass phrase than the text")]
    [InlineData("", "x")]
    public void MaskingTwiceGivesTheOriginal(string text, string phrase)
    {
        byte[] data = Encoding.UTF8.GetBytes(text);
        byte[] mask = Encoding.UTF8.GetBytes(phrase);
        byte[] masked = CryptUtil.FastCrypt(data, mask);
        Assert.Equal(data.Length, masked.Length);
        Assert.Equal(data, CryptUtil.FastCrypt(masked, mask));
        // The empty row has no first byte to look at. For the first row the check is '{' (0x7B)
        // XOR 'k' (0x6B), which gives 0x10.
        if (data.Length > 0)
        {
            Assert.Equal((byte)(data[0] ^ mask[0]), masked[0]);
        }
    }

    [Fact]
    public void EmptyMaskOnDataIsAnError()
    {
        // A mask without bytes cannot cover data, so it is refused instead of returning the data
        // unmasked.
        Assert.Throws<ArgumentException>(() => CryptUtil.FastCrypt(new byte[] { 1 }, Array.Empty<byte>()));
    }

    [Fact]
    public async Task EmptyPassPhraseUsesTheStandardMaskWordAndNullFails()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        var point = new UserPointData(2, 3, 4, 5);
        await LocalDataUtil.Save("plain", point, string.Empty);
        byte[] file = File.ReadAllBytes(Path.Combine(scope.SaveFolder, "plain"));
        string json = """{"fort_max_level":2,"fort_hp":3,"character_slot":4,"cost_increase_bonus":5}""";
        // The file is exactly as long as the JSON, so a save adds no header or padding. Comparing
        // characters with bytes works because this JSON is pure ASCII.
        Assert.Equal(json.Length, file.Length);
        // Saves made with an empty pass phrase can be read back only with the same word, so
        // changing it would make such files unreadable.
        Assert.Equal(17, CryptFileUtil.StandardMaskWord.Length);
        Assert.Equal(json, Encoding.UTF8.GetString(CryptUtil.FastCrypt(file, Encoding.UTF8.GetBytes(CryptFileUtil.StandardMaskWord))));

        Assert.Equal(4, (await LocalDataUtil.Load("plain", new UserPointData(), string.Empty)).characterSlot);
        // A wrong pass phrase does not throw: Load hands back the default passed to it, here with
        // 0 slots. A missing file ends the same way, so callers cannot tell the two apart by the
        // result.
        Assert.Equal(0, (await LocalDataUtil.Load("plain", new UserPointData(), "another")).characterSlot);
        Assert.Equal(0, (await LocalDataUtil.Load("missing", new UserPointData(), string.Empty)).fortHp);
        await Assert.ThrowsAsync<ArgumentNullException>(() => LocalDataUtil.Load("plain", new UserPointData(), null!));
    }

    [Fact]
    public async Task ConfigurationValuesComeFromSettingsAndTheDataFolderOverridesThem()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // Read before the settings file exists, so this is the built-in value that the override is
        // later compared with.
        string builtInKey = SecretConfig.USER_DATA_ENCRYPT_KEY;
        Assert.Equal(86, Encoding.UTF8.GetByteCount(builtInKey));
        Assert.Equal(86, Encoding.UTF8.GetByteCount(SecretConfig.AD_SDK_KEY));

        string decryptKey = new('q', 32);
        // A settings value is the UTF-8 text masked with decrypt_key and then written as Base64;
        // reading it runs the same two steps backwards.
        string masked = Convert.ToBase64String(CryptUtil.FastCrypt(Encoding.UTF8.GetBytes("local-sdk-key"), Encoding.UTF8.GetBytes(decryptKey)));
        // With two dollar signs only double braces are filled in, so the single braces stay part
        // of the JSON.
        File.WriteAllText(Path.Combine(scope.Folder, SecretConfig.SettingsFileName),
            $$"""{"decrypt_key":"{{decryptKey}}","ad_sdk_key":"{{masked}}","user_data_encrypt_key":"{{Convert.ToBase64String(CryptUtil.FastCrypt(Encoding.UTF8.GetBytes(builtInKey), Encoding.UTF8.GetBytes(decryptKey)))}}"}""");
        // The values were already read above, so the new file counts only after a reload.
        SecretConfig.Reload();
        try
        {
            Assert.Equal("local-sdk-key", SecretConfig.AD_SDK_KEY);
            Assert.Equal(builtInKey, SecretConfig.USER_DATA_ENCRYPT_KEY);
        }
        finally
        {
            // The file has to go before the reload, or the override would be read in again.
            File.Delete(Path.Combine(scope.Folder, SecretConfig.SettingsFileName));
            SecretConfig.Reload();
        }
    }

    [Fact]
    public void NoSourceFileHoldsTheConfigurationValuesInTheClear()
    {
        // An empty data folder: the built-in values alone.
        using IDisposable game = GameContext.Enter(new GameContext(DataFolder.Resolve(Path.Combine(Path.GetTempPath(), "tamsel-none-" + Guid.NewGuid().ToString("N")))));
        string source = Path.Combine(TestEnvironment.RepositoryRoot, "src");
        string passPhrase = SecretConfig.USER_DATA_ENCRYPT_KEY;
        string sdkKey = SecretConfig.AD_SDK_KEY;
        // Covers every file type under src, not just C#, and leaves out build output.
        foreach (string file in Directory.EnumerateFiles(source, "*.*", SearchOption.AllDirectories).Where(f => !f.Contains("/obj/") && !f.Contains("/bin/")))
        {
            string text = File.ReadAllText(file);
            Assert.DoesNotContain(passPhrase, text);
            Assert.DoesNotContain(sdkKey, text);
        }
    }

    [Fact]
    public async Task SendEventChecksEveryValueBeforeLogging()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // LOGIN takes no parameters: the two surplus values are dropped without an error, and the
        // event is logged with an empty list.
        AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.LOGIN, new object?[] { "ignored", 3 });
        // An int is accepted and stored as a long, so 42 is compared with 42L below.
        AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.START_STAGE, new object?[] { 42 });
        Assert.Equal(("LOGIN", 0), (scope.Analytics.events[0].eventName, scope.Analytics.events[0].parameters.Length));
        Assert.Equal(("level_start", 42L), (scope.Analytics.events[1].eventName, scope.Analytics.events[1].parameters[0].number!.Value));

        // The position in the message counts from zero, and the type is given by its short .NET
        // name.
        ArgumentException error = Assert.Throws<ArgumentException>(() => AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.START_STAGE, new object?[] { 4.2 }));
        Assert.Equal("0番目のパラメータの型:Doubleには対応していません", error.Message);
        // The first value is fine and the second is not: a long is refused even though ints are
        // stored as long.
        error = Assert.Throws<ArgumentException>(() => AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.CLEAR_STAGE, new object?[] { "ok", 5L }));
        Assert.Equal("1番目のパラメータの型:Int64には対応していません", error.Message);
        Assert.Throws<ArgumentException>(() => AnalyticsEventSender.SendEvent(AnalyticsEventSender.EventType.CLEAR_STAGE, new object?[] { "ok", null }));
        // Still the two events from the start. An event with a valid first value and a bad second
        // one must not be logged in part.
        Assert.Equal(2, scope.Analytics.events.Count);
    }

    /// <summary>
    /// The starting level is excluded and the reached one included, so 1 to 4 sends 2, 3 and 4. An
    /// unchanged or lower level sends nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 4, new[] { 2, 3, 4 })]
    [InlineData(4, 4, new int[0])]
    [InlineData(5, 3, new int[0])]
    public async Task PowerUpEventsSendOneEventPerLevelGained(int from, int to, int[] levels)
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        AnalyticsEventSender.SendPowerUpCampEvent(from, to, "砦の体力");
        Assert.Equal(levels.Select(l => (long)l), scope.Analytics.events.Select(e => e.parameters[0].number!.Value));
        Assert.All(scope.Analytics.events, e => Assert.Equal(("level_up", "砦の体力"), (e.eventName, e.parameters[1].text)));
    }

    [Fact]
    public async Task TypedSendersFillTheirFixedValues()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // A fixed clock makes the play timing event predictable: 9:30 is sent as the hour alone,
        // "9", with no leading zero.
        AnalyticsEventSender.localClock = () => new DateTime(2024, 1, 1, 9, 30, 0);
        AnalyticsEventSender.SendShowTipsEvent(nameof(UserData.TipsType.StageSelect));
        AnalyticsEventSender.SendPlayTimingEvent();
        AnalyticsEventSender.SendClearStageFirstTimeEvent("竹の里1");
        Assert.Equal(new[] { "tips", "StageSelect" }, scope.Analytics.events[0].parameters.Select(p => p.text));
        Assert.Equal(("post_score", "9"), (scope.Analytics.events[1].eventName, scope.Analytics.events[1].parameters[0].text));
        Assert.Equal(new[] { "竹の里1", "first" }, scope.Analytics.events[2].parameters.Select(p => p.text));
    }

    [Fact]
    public void JsonLinesServiceAppendsOneLinePerEvent()
    {
        // Only the path is made here. The folder does not exist yet, so the service has to create
        // it before its first write.
        string folder = Path.Combine(Path.GetTempPath(), "tamsel-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            var service = new JsonLinesAnalyticsService(folder);
            service.LogEvent("LOGIN", Array.Empty<AnalyticsParameter>());
            service.LogEvent("level_up", new[] { AnalyticsParameter.Number("level", 3), AnalyticsParameter.Text("character", "ウバロ") });
            string[] lines = File.ReadAllLines(Path.Combine(folder, JsonLinesAnalyticsService.FileName));
            // An event without parameters still carries an empty object, so each line has the same
            // shape.
            Assert.Equal("""{"event":"LOGIN","parameters":{}}""", lines[0]);
            // Numbers stay unquoted, parameters keep their order, and Japanese text is written as
            // it is, not as escape codes.
            Assert.Equal("""{"event":"level_up","parameters":{"level":3,"character":"ウバロ"}}""", lines[1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SingletonRegistryRules()
    {
        using IDisposable game = GameContext.Enter(new GameContext());
        // Starts from an empty registry, so the first GetInstance below has to create its object.
        SingletonContainer.Clear();
        try
        {
            UserStageData first = SingletonContainer.GetInstance<UserStageData>();
            Assert.Same(first, SingletonContainer.GetInstance<UserStageData>());
            // A registered null counts as an entry: HasInstance is true, and GetInstance returns
            // the null instead of creating an object.
            SingletonContainer.SetInstance<UserPointData>(null);
            Assert.True(SingletonContainer.HasInstance<UserPointData>());
            Assert.Null(SingletonContainer.GetInstance<UserPointData>());
            // Entries are keyed by the type's full name with its namespace, so moving a class
            // changes its key.
            Assert.True(SingletonContainer.singletonContainer.ContainsKey("Tamsel.Data.UserStageData"));
        }
        finally
        {
            SingletonContainer.Clear();
        }
    }
}
