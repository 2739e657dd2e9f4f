namespace Tamsel.Data;

/// <summary>Where the master tables' JSON texts come from, by address ("Masters/area_data").</summary>
public interface IMasterDataSource
{
    /// <summary>The whole text at the address, or null when there is no such asset.</summary>
    Task<string?> LoadTextAsync(string address);
}
