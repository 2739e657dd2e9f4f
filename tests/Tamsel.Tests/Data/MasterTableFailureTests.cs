/*
 * Checks that a broken master table stops its load with a message that leads to the faulty row.
 * Each test serves one character document from a MemorySource, runs CharacterData.WarmUp and looks
 * for the address and row in the exception text.
 */
using System.Text.Json;
using Tamsel.Data;

namespace Tamsel.Tests.Data;

public sealed class MasterTableFailureTests
{
    /// <summary>
    /// Row numbers count from zero, so a null after one good row is index 1.
    /// </summary>
    [Theory]
    [InlineData("""{"Characters":[null]}""", "index 0")]
    [InlineData("""{"Characters":[{"Id":1},null,{"Id":3}]}""", "index 1")]
    public async Task ANullRowFailsTheLoadNamingTheTableAndTheRow(string json, string row)
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        MasterDataLoader.source = new MemorySource().Add("character", json);

        var failure = await Assert.ThrowsAsync<InvalidDataException>(CharacterData.WarmUp);

        Assert.Contains("Masters/character_data", failure.Message, StringComparison.Ordinal);
        Assert.Contains(row, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The message names as much as could be read: the row's Id when it parsed, only the member
    /// when the Id itself is bad, and just the address when the document breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"Characters":[{"Id":1,"BaseHp":"many"}]}""", new[] { "Masters/character_data", "row 0 of Characters", "Id 1", "BaseHp" })]
    [InlineData("""{"Characters":[{"Id":1},{"Id":7,"Speed":1.5}]}""", new[] { "Masters/character_data", "row 1 of Characters", "Id 7", "Speed" })]
    [InlineData("""{"Characters":[{"Id":"x"}]}""", new[] { "Masters/character_data", "row 0 of Characters", "member Id" })]
    [InlineData("""{"Characters":[{"Id":1,""", new[] { "Masters/character_data" })]
    public async Task ATableThatDoesNotParseNamesItsAddressAndRow(string json, string[] named)
    {
        using GameScope scope = await GameScope.EnterAsync(loadShippedTables: false);
        MasterDataLoader.source = new MemorySource().Add("character", json);

        // Accepts subclasses as well, because System.Text.Json throws a type derived from
        // JsonException for malformed text.
        var failure = await Assert.ThrowsAnyAsync<JsonException>(CharacterData.WarmUp);

        Assert.All(named, part => Assert.Contains(part, failure.Message, StringComparison.Ordinal));
    }
}
