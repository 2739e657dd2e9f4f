/*
 * Keeps the player's progress, settings and belongings in one record and saves it as an encrypted
 * file named after the user id. Load reads or creates the record, repairs what was read and only
 * then registers it in SingletonContainer, where instance finds it. Most setters change memory
 * only, so a caller has to await Save afterwards; the methods that save by themselves are
 * asynchronous. The user id lives apart in the game settings, because it must be known before the
 * file can be found.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Serialization;
using Engine.Tasks;
using Tamsel.Localize;
using Tamsel.Monitoring;
using Tamsel.Utility;

namespace Tamsel.Data;

/// <summary>The player's save record, one per installation, reached through <see cref="instance"/>.</summary>
public sealed class UserData : IUserDataReflectable
{
    public enum TipsType
    {
        Home = 0,
        PowerUp = 1,
        PartyEdit = 2,
        StageSelect = 3,
        Battle = 4,
    }

    /// <summary>
    /// The number of parties a new record starts with. Index checks use the actual length of the
    /// list instead.
    /// </summary>
    public const int NUM_OF_PARTY = 5;
    /// <summary>
    /// A gain beyond this is cut off, and a loaded amount is brought back under it.
    /// </summary>
    public const long MAX_COIN = 9_999_999;

    private const string keyUserId = "UserData_UserId";
    private const string DefaultUserId = "0000";

    public UserData()
    {
    }

    /// <summary>
    /// The attribute names are the keys in the save file. A private member can be renamed freely,
    /// but with a changed key the values already stored would no longer be read.
    /// </summary>
    [JsonPropertyName("locale")]
    private LocalizeUtil.Locale _locale { get; set; }

    [JsonPropertyName("bgm_volume")]
    private int _bgmVolume { get; set; }

    [JsonPropertyName("se_volume")]
    private int _seVolume { get; set; }

    [JsonPropertyName("tips_read")]
    private List<TipsType>? _tipsRead { get; set; }

    [JsonPropertyName("agreement_status")]
    private UserAgreementStatusData? _agreementStatus { get; set; }

    /// <summary>
    /// Stays between 0 and MAX_COIN: AddCoin refuses to go below and caps above, and Repair clamps
    /// what a file brings in.
    /// </summary>
    [JsonPropertyName("coin")]
    private long _coin { get; set; }

    [JsonPropertyName("point")]
    private UserPointData? _point { get; set; }

    [JsonPropertyName("characters")]
    private List<UserCharacterData>? _characters { get; set; }

    [JsonPropertyName("special_attacks")]
    private List<UserSpecialAttackData>? _specialAttacks { get; set; }

    [JsonPropertyName("backgrounds")]
    private List<UserBackgroundData>? _backgrounds { get; set; }

    [JsonPropertyName("cleared_stages")]
    private List<UserStageData>? _clearedStages { get; set; }

    [JsonPropertyName("area_unlock_seen")]
    private List<int>? _areaUnlockSeen { get; set; }

    [JsonPropertyName("last_selected_stage_id")]
    private int _lastSelectedStageId { get; set; }

    [JsonPropertyName("parties")]
    private List<UserPartyData>? _parties { get; set; }

    /// <summary>
    /// A zero-based index into the parties, not a party id.
    /// </summary>
    [JsonPropertyName("selected_party")]
    private int _selectedParty { get; set; }

    [JsonPropertyName("has_ad_reward_buff")]
    private bool _hasAdRewardBuff { get; set; }

    [JsonPropertyName("all_clear_id")]
    private string? _allClearId { get; set; }

    [JsonPropertyName("is_home_edited")]
    private bool _isHomeEdited { get; set; }

    [JsonPropertyName("last_login_at")]
    private DateTime _lastLoginAt { get; set; }

    /// <summary>
    /// Load registers a different object when it completes, so a reference kept from before a load
    /// points at the earlier record. Read this property again rather than storing its value across
    /// an await of Load.
    /// </summary>
    public static UserData instance
    {
        get
        {
            if (!SingletonContainer.HasInstance<UserData>())
            {
                // Start-up loads the record first; a read before that gets a blank one until the file is in.
                Load().Forget();
            }

            return SingletonContainer.GetInstance<UserData>();
        }
    }

    public static string userId => _userId;

    /// <summary>
    /// Checked on each read, since the settings can change outside this class. A bad value is
    /// overwritten with the default, so the warning does not repeat on the next read. The setter
    /// does not check; UpdateUserId does so before using it.
    /// </summary>
    private static string _userId
    {
        get
        {
            string stored = GameStorage.settings.GetString(keyUserId, DefaultUserId);
            if (IsValidUserId(stored))
            {
                return stored;
            }

            // The id names the save files, so one edited by hand must not choose where they go.
            Engine.Log.Warning($"The stored user id \"{stored}\" is not letters and digits; the default id is used instead.");
            GameStorage.settings.SetString(keyUserId, DefaultUserId);
            return DefaultUserId;
        }

        set => GameStorage.settings.SetString(keyUserId, value);
    }

    public LocalizeUtil.Locale locale => _locale;

    public int bgmVolume => _bgmVolume;

    public int seVolume => _seVolume;

    public List<TipsType>? tipsRead => _tipsRead;

    /// <summary>
    /// The null-forgiving operator relies on CreateDefault or Repair having filled the member; the
    /// same holds for point.
    /// </summary>
    public UserAgreementStatusData agreementStatus => _agreementStatus!;

    public long coin => _coin;

    /// <summary>Whether the coins cover a level-up; a cost of 0 marks the top level, which cannot be bought.</summary>
    public bool CanPayLevelUp(int cost) => cost != 0 && _coin >= cost;

    public UserPointData point => _point!;

    public int lastSelectedStageId => _lastSelectedStageId;

    public int SelectedParty => _selectedParty;

    public bool HasAdRewardBuff => _hasAdRewardBuff;

    public string? allClearId => _allClearId;

    public bool IsHomeEdited => _isHomeEdited;

    public DateTime LastLoginAt => _lastLoginAt;

    public static async Task Load()
    {
        string fileName = GetFileName();
        UserData defaults = CreateDefault();
        UserData loaded = await LocalDataUtil.Load(fileName, defaults, SecretConfig.USER_DATA_ENCRYPT_KEY);
        // The same object coming back means that the defaults are in use, and these are complete
        // already. Anything else came from storage and may have gaps.
        if (!ReferenceEquals(loaded, defaults))
        {
            // Repair hands over lists and objects from the defaults without copying them, so it
            // gets a record made just for this call.
            loaded.Repair(CreateDefault());
        }

        // Comes last, so that other code does not meet a record before it is repaired.
        SetInstance(loaded);
    }

    public async Task Save()
    {
        // Writes this object, under the user id valid at the time of the call. After UpdateUserId
        // the next save therefore puts the record in memory into the file of the new id.
        await LocalDataUtil.Save(GetFileName(), this, SecretConfig.USER_DATA_ENCRYPT_KEY);
    }

    /// <summary>Stores another user id; both save records then use files named with it.</summary>
    public static void UpdateUserId(string newUserId)
    {
        // The id becomes part of the save files' names.
        if (!IsValidUserId(newUserId))
        {
            throw new ArgumentException("A user id holds only letters and digits.", nameof(newUserId));
        }

        _userId = newUserId;
    }

    /// <summary>
    /// The test for empty is needed because All is true for a string without characters.
    /// </summary>
    private static bool IsValidUserId(string? id) => !string.IsNullOrEmpty(id) && id.All(char.IsAsciiLetterOrDigit);

    public string GetTitleData() => nameof(UserData);

    /// <summary>
    /// Serializes the registered record, which need not be the object the method is called on.
    /// </summary>
    public string GetTextData() => JsonSerializer.Serialize(instance, JsonSetup.SaveRecords);

    public void SetAdRewardBuff(bool enabled) => _hasAdRewardBuff = enabled;

    public void SetIsHomeEdited(bool edited) => _isHomeEdited = edited;

    public void SetLastLoginAt(DateTime loginAt) => _lastLoginAt = loginAt;

    public void SetLocale(LocalizeUtil.Locale newLocale) => _locale = newLocale;

    public void SetBgmVolume(int volume) => _bgmVolume = volume;

    public void SetSeVolume(int volume) => _seVolume = volume;

    /// <summary>
    /// Adds a gain or, with a negative amount, takes a payment. A payment larger than the coins
    /// held is refused and changes nothing; the answer says whether the amount was applied, so a
    /// caller grants what it sells only when it was paid.
    /// </summary>
    public bool AddCoin(int amount)
    {
        // The sum is a long, so adding an int to the capped coins cannot overflow. With 100 coins,
        // -150 gives -50 and is refused; with 9,999,990 coins, 20 gives 10,000,010, which is
        // stored as 9,999,999 and still counts as applied.
        long sum = _coin + amount;
        if (sum < 0)
        {
            return false;
        }

        _coin = Math.Min(sum, MAX_COIN);
        return true;
    }

    /// <summary>
    /// The list is a copy but its entries are not: adding to it leaves the record alone, while
    /// SetLevel on an entry changes the saved character.
    /// </summary>
    public List<UserCharacterData> GetCharacterList() => new(_characters ?? new List<UserCharacterData>());

    public UserCharacterData? GetUserCharacterByCharacterId(int id)
    {
        return _characters?.FirstOrDefault(c => c.characterId == id);
    }

    public List<UserSpecialAttackData> GetSpecialAttackList() => new(_specialAttacks ?? new List<UserSpecialAttackData>());

    public UserSpecialAttackData? GetUserSpecialAttackBySpecialAttackId(int id)
    {
        return _specialAttacks?.FirstOrDefault(s => s.specialAttackId == id);
    }

    public List<UserBackgroundData> GetBackgroundList() => new(_backgrounds ?? new List<UserBackgroundData>());

    /// <summary>
    /// None counts as owned and coins never do, as they are an amount and not a possession. A
    /// category without a case throws.
    /// </summary>
    public bool HasItem(ItemData itemData)
    {
        return itemData.category switch
        {
            ItemData.Category.None => true,
            ItemData.Category.Coin => false,
            ItemData.Category.Character => GetUserCharacterByCharacterId(itemData.id) is not null,
            ItemData.Category.SpecialAttack => GetUserSpecialAttackBySpecialAttackId(itemData.id) is not null,
            _ => throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "不明なアイテムカテゴリーです : {0}", (int)itemData.category)),
        };
    }

    /// <summary>
    /// Grants items in memory; saving is left to the caller. An owned character or special attack
    /// keeps its level, and a second copy in the same list is skipped too, because the first has
    /// been added by then. Categories without a case are passed over.
    /// </summary>
    public void UpdateOwned(List<ItemData> items)
    {
        foreach (ItemData item in items)
        {
            switch (item.category)
            {
                case ItemData.Category.Coin:
                    AddCoin(item.amount);
                    break;
                case ItemData.Category.Character:
                    if (GetUserCharacterByCharacterId(item.id) is null)
                    {
                        (_characters ??= new List<UserCharacterData>()).Add(new UserCharacterData(item.id, 1));
                        // The name is looked up inside the lambda, so a missing row throws within
                        // SendGainEvent, which catches it, and the loop goes on.
                        SendGainEvent(item, () => AnalyticsEventSender.SendGainCharacterEvent(RequireCharacterName(item.id)));
                    }

                    break;
                case ItemData.Category.SpecialAttack:
                    if (GetUserSpecialAttackBySpecialAttackId(item.id) is null)
                    {
                        (_specialAttacks ??= new List<UserSpecialAttackData>()).Add(new UserSpecialAttackData(item.id, 1));
                        SendGainEvent(item, () => AnalyticsEventSender.SendGainSpecialAttackEvent(RequireSpecialAttackName(item.id)));
                    }

                    break;
            }
        }
    }

    public List<UserStageData> GetClearedStageList() => new(_clearedStages ?? new List<UserStageData>());

    /// <summary>
    /// Expects the Id of a StageData row, as isCleared compares with that. Clearing a stage again
    /// adds nothing.
    /// </summary>
    public void UpdateClearedStage(int clearedStageId)
    {
        _clearedStages ??= new List<UserStageData>();
        if (!_clearedStages.Any(s => s.stageId == clearedStageId))
        {
            _clearedStages.Add(new UserStageData(clearedStageId));
        }
    }

    public bool IsUnlockAreaSeen(int areaId) => _areaUnlockSeen?.Contains(areaId) ?? false;

    public void UpdateUnlockAreaSeen(int unlockedAreaId)
    {
        _areaUnlockSeen ??= new List<int>();
        if (!_areaUnlockSeen.Contains(unlockedAreaId))
        {
            _areaUnlockSeen.Add(unlockedAreaId);
        }
    }

    public bool HasReadTips(TipsType tipsType) => _tipsRead?.Contains(tipsType) ?? false;

    public async Task UpdateReadTips(TipsType tipsType)
    {
        // Tips that were read before cause no second entry and no file write.
        if (HasReadTips(tipsType))
        {
            return;
        }

        (_tipsRead ??= new List<TipsType>()).Add(tipsType);
        await Save();
    }

    public async Task UpdateLastSelectedStageAndSave(int stageId)
    {
        _lastSelectedStageId = stageId;
        await Save();
    }

    /// <summary>
    /// The id is made once and then kept. The empty string of a new record counts as not made yet;
    /// the "N" format gives 32 hexadecimal digits without hyphens.
    /// </summary>
    public void GenerateAllClearId()
    {
        if (string.IsNullOrEmpty(_allClearId))
        {
            _allClearId = Guid.NewGuid().ToString("N");
        }
    }

    public List<UserPartyData> GetPartyList() => new(_parties ?? new List<UserPartyData>());

    /// <summary>
    /// A negative index throws, while one past the end gives null: with five parties, 4 is the last
    /// and 5 returns null.
    /// </summary>
    public UserPartyData? GetPartyByIndex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return _parties is not null && index < _parties.Count ? _parties[index] : null;
    }

    public void SetSelectedParty(int selected) => _selectedParty = selected;

    public UserPartyData? GetSelectedParty() => GetPartyByIndex(_selectedParty);

    public async Task UpdatePartyAndSave(List<UserPartyData> userPartyData)
    {
        // The caller's list itself becomes part of the record, so later changes to it also change
        // what is saved.
        _parties = userPartyData;
        await Save();
    }

    private static void SetInstance(UserData data)
    {
        SingletonContainer.SetInstance(data);
    }

    private static UserData CreateDefault()
    {
        var parties = new List<UserPartyData>();
        for (int i = 0; i < NUM_OF_PARTY; i++)
        {
            // Each party gets its own object; sharing one would make an edit to one party show up
            // in all of them.
            parties.Add(new UserPartyData(1, 21, 0, 0, 0, 0, 1));
        }

        return new UserData
        {
            _locale = LocalizeUtil.Locale.notDecided,
            _bgmVolume = 5,
            _seVolume = 5,
            _tipsRead = new List<TipsType>(),
            _agreementStatus = new UserAgreementStatusData(),
            _coin = 0,
            _point = new UserPointData(3, 1, 1, 1),
            _characters = new List<UserCharacterData> { new(1, 1), new(21, 1) },
            _specialAttacks = new List<UserSpecialAttackData> { new(1, 1) },
            _backgrounds = new[] { 1, 4, 7, 9, 10, 13, 15, 16, 19, 21, 22, 25, 27 }.Select(id => new UserBackgroundData(id)).ToList(),
            _clearedStages = new List<UserStageData>(),
            _areaUnlockSeen = new List<int> { 1 },
            _lastSelectedStageId = 1,
            _parties = parties,
            _selectedParty = 0,
            _hasAdRewardBuff = false,
            _allClearId = string.Empty,
            _isHomeEdited = false,
            _lastLoginAt = DateTime.MinValue,
        };
    }

    /// <summary>
    /// For the default id this gives "UserData_0000".
    /// </summary>
    private static string GetFileName()
    {
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(UserData), userId);
    }

    // A file of an earlier build may lack members the operations rely on: those take the
    // new-player value, and an index past the parties is brought back into range.
    private void Repair(UserData defaults)
    {
        // These assignments come before the clean-up below, which calls RemoveAll on the lists and
        // needs them to be set. Only null is replaced, so a list stored empty stays empty.
        _tipsRead ??= defaults._tipsRead;
        _agreementStatus ??= defaults._agreementStatus;
        _point ??= defaults._point;
        _characters ??= defaults._characters;
        _specialAttacks ??= defaults._specialAttacks;
        _backgrounds ??= defaults._backgrounds;
        _clearedStages ??= defaults._clearedStages;
        _areaUnlockSeen ??= defaults._areaUnlockSeen;
        _parties ??= defaults._parties;
        _allClearId ??= defaults._allClearId;

        // A null entry in a list is no record at all; the lookups would fail on it later.
        _characters!.RemoveAll(static c => c is null);
        _specialAttacks!.RemoveAll(static s => s is null);
        _backgrounds!.RemoveAll(static b => b is null);
        _clearedStages!.RemoveAll(static s => s is null);
        _parties!.RemoveAll(static p => p is null);
        _coin = Math.Clamp(_coin, 0, MAX_COIN);
        // Counted after the null entries are gone: five stored parties with one null leave four,
        // and a selected index of 4 becomes 3. An empty list is handled apart, since Math.Clamp
        // throws when the upper bound, here -1, is below the lower one.
        int partyCount = _parties!.Count;
        _selectedParty = partyCount == 0 ? 0 : Math.Clamp(_selectedParty, 0, partyCount - 1);
    }

    /// <summary>
    /// Throws InvalidOperationException for an unknown id, one of the types that SendGainEvent
    /// catches.
    /// </summary>
    private static string RequireCharacterName(int id)
    {
        return (CharacterData.GetDataById(id) ?? throw new InvalidOperationException("No character row has the id " + id + ".")).jaName;
    }

    private static string RequireSpecialAttackName(int id)
    {
        return (SpecialAttackData.GetDataById(id) ?? throw new InvalidOperationException("No special attack row has the id " + id + ".")).jaName;
    }

    // The grant is already made; a missing name must not undo it or stop the other grants.
    private static void SendGainEvent(ItemData item, Action send)
    {
        // Only the listed exception types are traced and dropped; others still reach the caller of
        // UpdateOwned.
        try
        {
            send();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            Trace.TraceError("The gain event of " + item.category + " " + item.id + " was not sent: " + e.Message);
        }
    }
}
