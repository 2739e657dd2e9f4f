/*
 * Checks how encrypted local files behave when their content cannot be used. One test saves JSON
 * that the record type refuses and expects the caller's default back; the other reads a file
 * without getting its content and expects it not to be set aside. Each works in the save folder of
 * its own GameScope.
 */
using System.Text;
using System.Text.Json.Serialization;
using Engine.Storage;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Foundation;

public sealed class LocalFileTests
{
    public sealed class Picky
    {
        private int _level;

        [JsonPropertyName("level")]
        public int level
        {
            get => _level;
            // Throws while the JSON is being read into the object, which is how a well-formed file
            // still fails to load.
            set => _level = value >= 0 ? value : throw new FormatException("A level is never negative.");
        }
    }

    [Fact]
    public async Task AFileThatARecordRefusesLoadsAsTheDefault()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        // Written as raw bytes, because a Picky with level -3 could not be built to be saved.
        await LocalDataUtil.SaveBytes("Picky", Encoding.UTF8.GetBytes("""{"level":-3}"""), "phrase");
        var fallback = new Picky { level = 7 };

        Picky loaded = await LocalDataUtil.Load("Picky", fallback, "phrase");

        // The very object passed in comes back, not a copy or a half-filled record.
        Assert.Same(fallback, loaded);
    }

    [Fact]
    public async Task ReadingWithoutAMaskLeavesTheFileWhereItIs()
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        string name = LocalDataUtil.GenerateFilePathForCryptFileUtil("Kept");
        await CryptFileUtil.WriteBytes(Encoding.UTF8.GetBytes("{}"), name, "phrase");
        string path = Path.Combine(scope.SaveFolder, "Kept");

        Assert.Empty(await CryptFileUtil.ReadBytes(name, string.Empty));
        await CryptFileUtil.WriteBytes(Encoding.UTF8.GetBytes("{\"a\":1}"), name, "phrase");

        Assert.False(File.Exists(path + AtomicFileWriter.UnreadableSuffix));
    }
}
