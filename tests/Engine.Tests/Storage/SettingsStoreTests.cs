/*
 * Checks how SettingsStore keeps values in a file of the data folder, falls back to the caller's
 * default, and sets a damaged file aside. Saving goes on after a Set call returns, so the tests
 * await store.Saving before they look at the disk. A second store over the same DataFolder plays
 * the part of the next run: what it returns can only have come from the file. The last theory
 * covers DataFolder.Resolve alone.
 */
using System.Text;
using Engine.Storage;
using Engine.Tests.Hosting;

namespace Engine.Tests.Storage;

/// <summary>
/// xUnit runs the classes of one collection one after another, so they do not write into each
/// other's LogCapture.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class SettingsStoreTests
{
    [Fact]
    public async Task ValuesSurviveANewStore()
    {
        using var folder = new TempFolder();
        DataFolder data = DataFolder.Resolve(folder.Path);
        var store = new SettingsStore(data, new AtomicFileWriter());
        store.SetString("UserData_UserId", "abc1");
        store.SetInt("volume", 7);
        await store.Saving;

        var reopened = new SettingsStore(data, new AtomicFileWriter());
        Assert.Equal("abc1", reopened.GetString("UserData_UserId", "0000"));
        Assert.Equal(7, reopened.GetInt("volume", 5));
        Assert.Equal("0000", reopened.GetString("missing", "0000"));
        // The key exists but holds "abc1", which is not an integer, so the default comes back as
        // if the key were missing.
        Assert.Equal(5, reopened.GetInt("UserData_UserId", 5));
    }

    [Fact]
    public async Task UnreadableSettingsFileIsKeptAside()
    {
        using var folder = new TempFolder();
        DataFolder data = DataFolder.Resolve(folder.Path);
        File.WriteAllText(data.GetPath(SettingsStore.FileName), "{ not json");
        var store = new SettingsStore(data, new AtomicFileWriter());

        Assert.Equal("d", store.GetString("k", "d"));
        store.SetString("k", "v");
        await store.Saving;

        // The first save moves the old content to the suffixed name unchanged; the new file then
        // holds the value just set.
        Assert.Equal("{ not json", File.ReadAllText(data.GetPath(SettingsStore.FileName + AtomicFileWriter.UnreadableSuffix)));
        Assert.Equal("v", new SettingsStore(data, new AtomicFileWriter()).GetString("k", "d"));
    }

    /// <summary>
    /// The contents are bytes because a C# string cannot carry invalid UTF-8 to the disk. The
    /// duplicate-key rows are well-formed JSON syntax, so a check for syntax errors alone would let
    /// them through.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "duplicate key", Encoding.UTF8.GetBytes("{\"UserData_UserId\":\"0000\",\"UserData_UserId\":\"0000\"}") },
        { "duplicate key in a nested object", Encoding.UTF8.GetBytes("{\"a\":{\"b\":1,\"b\":2}}") },
        { "invalid UTF-8 in a value", [.. "{\"UserData_UserId\":\"0"u8, 0xC3, 0x28, .. "0\"}"u8] },
        { "invalid UTF-8 in a key", [.. "{\"k"u8, 0xFF, .. "\":1}"u8] },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2]") },
    };

    // Every read of a damaged file gives the defaults, never an exception; the file is kept aside
    // by the first write and the damage is logged once.
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public async Task DamagedSettingsGiveDefaultsAndAreKeptAside(string damage, byte[] content)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        DataFolder data = DataFolder.Resolve(folder.Path);
        string path = data.GetPath(SettingsStore.FileName);
        File.WriteAllBytes(path, content);
        var store = new SettingsStore(data, new AtomicFileWriter());

        Assert.False(store.HasKey("UserData_UserId"), damage);
        Assert.Equal("0000", store.GetString("UserData_UserId", "0000"));
        Assert.Equal(5, store.GetInt("k", 5));
        store.SetString("UserData_UserId", "abc1");
        await store.Saving;

        Assert.Equal(content, File.ReadAllBytes(path + AtomicFileWriter.UnreadableSuffix));
        Assert.Equal("abc1", new SettingsStore(data, new AtomicFileWriter()).GetString("UserData_UserId", "0000"));
        // Three reads and a write have touched the damage by now, yet one warning is expected. The
        // store opened just above reads the replaced file and adds none.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(path, StringComparison.Ordinal));
    }

    /// <summary>
    /// An override wins and is used as it stands, without the application name. Next comes
    /// XDG_DATA_HOME with the name appended, but only if it is absolute: "relative/xdg" falls
    /// through to .local/share below the home folder. The variable lookup and the home folder are
    /// arguments, so the result does not depend on the machine.
    /// </summary>
    [Theory]
    [InlineData(null, "/xdg", "/xdg/tamsel")]
    [InlineData(null, null, "/home/p/.local/share/tamsel")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/tamsel")]
    [InlineData("/given/dir", "/xdg", "/given/dir")]
    public void DataFolderResolution(string? overridePath, string? xdg, string expected)
    {
        DataFolder folder = DataFolder.Resolve(overridePath, "tamsel", name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, folder.Path);
    }
}
