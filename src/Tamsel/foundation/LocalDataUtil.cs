using System.Text;
using System.Text.Json;
using Engine.Serialization;

/// <summary>Save records as masked JSON files in the folder "tamsel_local_data".</summary>
public static class LocalDataUtil
{
    private const string _baseDirectory = "tamsel_local_data";

    public static async Task Save(string fileName, object data, string passPhrase)
    {
        // Serialised now, so the file holds the record as it is at the moment of the call.
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), JsonSetup.SaveRecords);
        await SaveBytes(fileName, bytes, passPhrase);
    }

    public static async Task SaveBytes(string fileName, byte[] byteArray, string passPhrase)
    {
        string path = GenerateFilePathForCryptFileUtil(fileName);
        await CryptFileUtil.WriteBytes(byteArray, path, ResolvePassPhrase(passPhrase));
    }

    public static async Task<T> Load<T>(string fileName, T defaultValue, string passPhrase)
    {
        byte[] bytes = await LoadAsBytes(fileName, passPhrase);
        if (bytes.Length == 0)
        {
            return defaultValue;
        }

        try
        {
            T? parsed = JsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(bytes), JsonSetup.SaveRecords);
            if (parsed is not null)
            {
                return parsed;
            }
        }
        catch (Exception)
        {
            // Whatever stops the parse (a broken text, a value a record refuses), the file is
            // not the record: the caller gets its default.
        }

        // A file that unmasks to something that is not the record (damage, another pass
        // phrase) is kept aside by the next save rather than silently replaced.
        CryptFileUtil.MarkUnreadable(GenerateFilePathForCryptFileUtil(fileName));
        return defaultValue;
    }

    public static async Task<byte[]> LoadAsBytes(string fileName, string passPhrase)
    {
        string path = GenerateFilePathForCryptFileUtil(fileName);
        return await CryptFileUtil.ReadBytes(path, ResolvePassPhrase(passPhrase));
    }

    public static bool Exists(string fileName)
    {
        return CryptFileUtil.Exists(GenerateFilePathForCryptFileUtil(fileName));
    }

    public static void Delete(string fileName)
    {
        CryptFileUtil.Delete(GenerateFilePathForCryptFileUtil(fileName));
    }

    public static void DeleteAll()
    {
        string folder = CryptFileUtil.GetFullPath(_baseDirectory);
        if (Directory.Exists(folder))
        {
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                File.Delete(file);
            }
        }
    }

    public static string GenerateFilePathForCryptFileUtil(string fileName)
    {
        return Path.Combine(_baseDirectory, fileName);
    }

    private static string ResolvePassPhrase(string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(passPhrase);
        return passPhrase.Length == 0 ? CryptFileUtil.StandardMaskWord : passPhrase;
    }
}
