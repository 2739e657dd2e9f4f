/// <summary>
/// Forwards each call to the static LocalDataUtil, giving Save and Load the same pass phrase so
/// that saved files can be read back.
/// </summary>
public sealed class LocalDataUtilWrapper : IDataSaver
{
    public Task Save(string fileName, object data) => LocalDataUtil.Save(fileName, data, string.Empty);

    public Task<T> Load<T>(string fileName, T defaultValue) => LocalDataUtil.Load(fileName, defaultValue, string.Empty);

    public bool Exists(string fileName) => LocalDataUtil.Exists(fileName);

    public void Delete(string fileName) => LocalDataUtil.Delete(fileName);
}
