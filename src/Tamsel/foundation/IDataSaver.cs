/// <summary>
/// Stores records by file name; loading takes a fallback value.
/// </summary>
public interface IDataSaver
{
    Task Save(string fileName, object data);

    Task<T> Load<T>(string fileName, T defaultValue);

    bool Exists(string fileName);

    void Delete(string fileName);
}
