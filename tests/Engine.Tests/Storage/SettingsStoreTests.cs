using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests
{
    [Fact]
    public void ValuesSurviveANewStore()
    {
        using var folder = new TempFolder();
        DataFolder data = DataFolder.Resolve(folder.Path);
        var store = new SettingsStore(data, new AtomicFileWriter());
        store.SetString("UserData_UserId", "abc1");
        store.SetInt("volume", 7);

        var reopened = new SettingsStore(data, new AtomicFileWriter());
        Assert.Equal("abc1", reopened.GetString("UserData_UserId", "0000"));
        Assert.Equal(7, reopened.GetInt("volume", 5));
        Assert.Equal("0000", reopened.GetString("missing", "0000"));
        Assert.Equal(5, reopened.GetInt("UserData_UserId", 5));
    }

    [Fact]
    public void UnreadableSettingsFileIsKeptAside()
    {
        using var folder = new TempFolder();
        DataFolder data = DataFolder.Resolve(folder.Path);
        File.WriteAllText(data.GetPath(SettingsStore.FileName), "{ not json");
        var store = new SettingsStore(data, new AtomicFileWriter());

        Assert.Equal("d", store.GetString("k", "d"));
        store.SetString("k", "v");

        Assert.Equal("{ not json", File.ReadAllText(data.GetPath(SettingsStore.FileName + AtomicFileWriter.UnreadableSuffix)));
        Assert.Equal("v", new SettingsStore(data, new AtomicFileWriter()).GetString("k", "d"));
    }

    [Theory]
    [InlineData(null, "/xdg", "/xdg/tamsel")]
    [InlineData(null, null, "/home/p/.local/share/tamsel")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/tamsel")]
    [InlineData("/given/dir", "/xdg", "/given/dir")]
    public void DataFolderResolution(string? overridePath, string? xdg, string expected)
    {
        DataFolder folder = DataFolder.Resolve(overridePath, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, folder.Path);
    }
}
