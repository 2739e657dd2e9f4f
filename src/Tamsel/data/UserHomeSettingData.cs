/*
 * Keeps the player's home screen choice: six character slots and a background, stored in one
 * encrypted file per user. Load reads the file, fills a missing list, runs Normalize and only then
 * publishes the object in SingletonContainer, where instance finds it. Only ids are stored here,
 * so GetCharacterList and background look the owned entries up in UserData on each call.
 * UpdateAndSave replaces both values and writes the file.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Serialization;
using Engine.Tasks;
using Tamsel.Utility;

namespace Tamsel.Data;

/// <summary>The second save record: the home screen's characters and background.</summary>
public sealed class UserHomeSettingData : IUserDataReflectable
{
    public const int HOME_SETTINGS_CHARACTER_AMOUNT = 6;

    /// <summary>
    /// Used for a new record and as the replacement when a stored background fails
    /// IsKnownBackground.
    /// </summary>
    private const int DEFAULT_BACKGROUND = 1;

    public UserHomeSettingData()
    {
    }

    /// <summary>
    /// Character ids by slot, where 0 is an empty slot; null only until Load has filled it in.
    /// </summary>
    [JsonPropertyName("characters")]
    private List<int>? _characters { get; set; }

    [JsonPropertyName("background")]
    private int _background { get; set; }

    public static UserHomeSettingData instance
    {
        get
        {
            if (!SingletonContainer.HasInstance<UserHomeSettingData>())
            {
                Load().Forget();
            }

            return SingletonContainer.GetInstance<UserHomeSettingData>();
        }
    }

    /// <summary>
    /// Null when the player's background list has no entry with the stored id.
    /// </summary>
    public UserBackgroundData? background => UserData.instance.GetBackgroundList().FirstOrDefault(b => b.backgroundId == _background);

    public static async Task Load()
    {
        UserHomeSettingData defaults = CreateDefault();
        UserHomeSettingData loaded = await LocalDataUtil.Load(GetFileName(), defaults, SecretConfig.USER_DATA_ENCRYPT_KEY);
        // A file without the character list gets the new-player slots rather than none.
        loaded._characters ??= CreateDefault()._characters;
        // Must come after the null list is filled and before SetInstance, so that readers of the
        // published record find six slots.
        loaded.Normalize();
        SetInstance(loaded);
    }

    public async Task Save()
    {
        await LocalDataUtil.Save(GetFileName(), this, SecretConfig.USER_DATA_ENCRYPT_KEY);
    }

    /// <summary>
    /// Returns one entry per slot in slot order. With ids 1, 21, 0, 0, 0, 0 and only character 1
    /// owned, the result is that character followed by five blank entries.
    /// </summary>
    public List<UserCharacterData> GetCharacterList()
    {
        List<UserCharacterData> owned = UserData.instance.GetCharacterList();
        var result = new List<UserCharacterData>();
        foreach (int id in _characters ?? new List<int>())
        {
            // The test for 0 keeps an empty slot from matching an owned entry; a blank entry holds
            // the position so later slots do not move up.
            result.Add(owned.FirstOrDefault(c => c.characterId == id && id != 0) ?? new UserCharacterData());
        }

        return result;
    }

    /// <summary>
    /// Keeps the caller's list itself, without a copy, and does not run Normalize on it.
    /// </summary>
    public async Task UpdateAndSave(List<int> characters, int background)
    {
        _characters = characters;
        _background = background;
        await Save();
    }

    public string GetTitleData() => nameof(UserHomeSettingData);

    public string GetTextData() => JsonSerializer.Serialize(instance, JsonSetup.SaveRecords);

    /// <summary>
    /// Gives a stored record exactly the six slots the screens walk, and a background that names a
    /// stage: a file written without one reads 0, which no screen can show.
    /// </summary>
    private void Normalize()
    {
        var characters = _characters!;
        if (characters.Count > HOME_SETTINGS_CHARACTER_AMOUNT)
        {
            // Cuts from the end: with 8 stored ids this removes 2 starting at index 6, and the
            // first six stay.
            characters.RemoveRange(HOME_SETTINGS_CHARACTER_AMOUNT, characters.Count - HOME_SETTINGS_CHARACTER_AMOUNT);
        }

        while (characters.Count < HOME_SETTINGS_CHARACTER_AMOUNT)
        {
            characters.Add(0);
        }

        if (!IsKnownBackground(_background))
        {
            _background = DEFAULT_BACKGROUND;
        }
    }

    /// <summary>A background names a stage and, once the save data is loaded, one the player owns.</summary>
    private static bool IsKnownBackground(int backgroundId)
    {
        // The stage table is consulted only when it is loaded; until then any positive id passes
        // this step.
        if (backgroundId <= 0 || (StageData.dataList is not null && StageData.GetDataById(backgroundId) is null))
        {
            return false;
        }

        // Without a registered UserData ownership cannot be checked, so the id is accepted on the
        // stage test alone.
        return !SingletonContainer.HasInstance<UserData>()
            || UserData.instance.GetBackgroundList().Exists(b => b.backgroundId == backgroundId);
    }

    private static void SetInstance(UserHomeSettingData data)
    {
        SingletonContainer.SetInstance(data);
    }

    private static UserHomeSettingData CreateDefault()
    {
        return new UserHomeSettingData { _characters = new List<int> { 1, 21, 0, 0, 0, 0 }, _background = DEFAULT_BACKGROUND };
    }

    private static string GetFileName()
    {
        // The user id in the name gives each user a separate file, and the invariant culture keeps
        // the name the same under any device language.
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(UserHomeSettingData), UserData.userId);
    }
}
