namespace Tamsel.Data;

/// <summary>Reads master documents from a folder laid out like assets/ ("Masters/area_data.json").</summary>
public sealed class DirectoryMasterDataSource : IMasterDataSource
{
    private readonly string _root;

    public DirectoryMasterDataSource(string assetsRoot)
    {
        _root = assetsRoot;
    }

    public async Task<string?> LoadTextAsync(string address)
    {
        string path = Path.Combine(_root, address + ".json");
        if (!File.Exists(path))
        {
            return null;
        }

        return await File.ReadAllTextAsync(path);
    }
}
