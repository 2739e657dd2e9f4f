using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Tamsel.Utility;

/// <summary>
/// Configuration values that must not stand in the clear: the ad network's key and the save
/// files' pass phrase, kept masked and unmasked on each read. The values are settings: the
/// defaults ship embedded with the game, and a "secret_config.json" in the data folder may
/// replace any of them. Nothing here logs or prints a value.
/// </summary>
public static class SecretConfig
{
    public const string SettingsFileName = "secret_config.json";

    private const string ResourceName = "Tamsel.secret_config.json";

    private static string _decryptKey => Current.decrypt_key;

    public static string AD_SDK_KEY => Decrypt(Current.ad_sdk_key, _decryptKey);

    public static string USER_DATA_ENCRYPT_KEY => Decrypt(Current.user_data_encrypt_key, _decryptKey);

    internal static string standardMaskWord => Current.standard_mask_word;

    public static string Decrypt(string encryptedBase64String, string decryptKey)
    {
        return Encoding.UTF8.GetString(DecryptAsBytes(encryptedBase64String, decryptKey));
    }

    public static byte[] DecryptAsBytes(string encryptedBase64String, string decryptKey)
    {
        return CryptUtil.FastCrypt(Convert.FromBase64String(encryptedBase64String), Encoding.UTF8.GetBytes(decryptKey));
    }

    public static void Initialize()
    {
    }

    /// <summary>Forgets the loaded settings so the next read takes them afresh (after the data folder changed).</summary>
    internal static void Reload()
    {
        GameContext.current.storage.secretSettings = null;
    }

    private static Settings Current
    {
        get
        {
            DataStore storage = GameContext.current.storage;
            return storage.secretSettings ??= Load(storage);
        }
    }

    private static Settings Load(DataStore storage)
    {
        Settings settings = ReadDefaults();
        string overridePath = storage.folder.GetPath(SettingsFileName);
        if (File.Exists(overridePath))
        {
            Settings? local;
            try
            {
                local = JsonSerializer.Deserialize<Settings>(File.ReadAllBytes(overridePath));
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                // Going on with the defaults could mask saves with the wrong phrase; the message
                // names the file, never a value.
                throw new InvalidDataException(SettingsFileName + " in the data folder cannot be read.", e);
            }

            if (local is not null)
            {
                settings = settings.With(local);
            }
        }

        settings.Validate();
        return settings;
    }

    private static Settings ReadDefaults()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The built-in configuration is missing.");
        return JsonSerializer.Deserialize<Settings>(stream) ?? throw new InvalidDataException("The built-in configuration is empty.");
    }

    // Member names are the file's keys.
    internal sealed class Settings
    {
        public string decrypt_key { get; set; } = string.Empty;
        public string ad_sdk_key { get; set; } = string.Empty;
        public string user_data_encrypt_key { get; set; } = string.Empty;
        public string standard_mask_word { get; set; } = string.Empty;

        public Settings With(Settings other)
        {
            return new Settings
            {
                decrypt_key = Pick(other.decrypt_key, decrypt_key),
                ad_sdk_key = Pick(other.ad_sdk_key, ad_sdk_key),
                user_data_encrypt_key = Pick(other.user_data_encrypt_key, user_data_encrypt_key),
                standard_mask_word = Pick(other.standard_mask_word, standard_mask_word),
            };
        }

        public void Validate()
        {
            if (decrypt_key.Length == 0 || standard_mask_word.Length == 0 || ad_sdk_key.Length == 0 || user_data_encrypt_key.Length == 0)
            {
                throw new InvalidDataException("A configuration value is empty.");
            }
        }

        // Hide the values from debugger displays and accidental string formatting.
        public override string ToString() => nameof(Settings);

        private static string Pick(string? preferred, string fallback) => string.IsNullOrEmpty(preferred) ? fallback : preferred;
    }
}
