/*
 * Pins the behaviour of two System.Text.Json option sets. MasterRows fills read-only rows through
 * private setters and is strict about names and number types; SaveRecords reads and writes only
 * members that carry an explicit JSON name, private ones included. Row and Record are small models
 * shaped to expose each rule.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public sealed class JsonSetupTests
{
    /// <summary>
    /// The gap between the values makes a stored 2 distinguishable from the member's position,
    /// which is 1.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Angry = 2,
    }

    public sealed class Row
    {
        public int Id { get; private set; }
        public string? NameId { get; private set; }
        public Mood Kind { get; private set; }
        /// <summary>
        /// Has no setter, so the 99 in the test's JSON is dropped and the value stays 3 * 2 = 6.
        /// </summary>
        public int Derived => Id * 2;
    }

    public sealed class Record
    {
        /// <summary>
        /// With two public constructors and no JsonConstructor attribute, the serializer uses the
        /// parameterless one, so deserializing needs it.
        /// </summary>
        public Record()
        {
        }

        public Record(long coin, Mood mood)
        {
            _coin = coin;
            _mood = mood;
        }

        /// <summary>
        /// By default the serializer skips private properties even when they are named, so reading
        /// and writing these depends on the SaveRecords options.
        /// </summary>
        [JsonPropertyName("coin")]
        private long _coin { get; set; }

        [JsonPropertyName("mood")]
        private Mood _mood { get; set; }

        [JsonPropertyName("list")]
        private List<int>? _list { get; set; }

        /// <summary>
        /// These public views carry no JSON name and must stay out of the output, where they would
        /// repeat the stored values.
        /// </summary>
        public long coin => _coin;
        public Mood mood => _mood;
        public List<int>? list => _list;
        /// <summary>
        /// The non-default 7 shows that the 1 in the JSON was ignored.
        /// </summary>
        public int NotStored { get; set; } = 7;
    }

    [Fact]
    public void MasterRowsReadPrivateSettersIgnoreUnknownAndKeepDefaults()
    {
        Row row = JsonSerializer.Deserialize<Row>("""{"Id":3,"Kind":2,"Unknown":[1],"Derived":99}""", JsonSetup.MasterRows)!;
        Assert.Equal(3, row.Id);
        Assert.Null(row.NameId);
        Assert.Equal(Mood.Angry, row.Kind);
        Assert.Equal(6, row.Derived);
    }

    [Theory]
    [InlineData("""{"id":3}""")]
    [InlineData("""{"ID":3}""")]
    public void MasterRowsMatchNamesExactly(string json)
    {
        // A name in the wrong case counts as unknown, so it raises no error and Id keeps its
        // default of 0.
        Assert.Equal(0, JsonSerializer.Deserialize<Row>(json, JsonSetup.MasterRows)!.Id);
    }

    [Theory]
    [InlineData("""{"Id":null}""")]
    [InlineData("""{"Id":"3"}""")]
    [InlineData("""{"Id":{}}""")]
    [InlineData("""{"Id":1.5}""")]
    public void MasterRowsRejectValuesThatAreNotWholeNumbers(string json)
    {
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Row>(json, JsonSetup.MasterRows));
    }

    [Fact]
    public void SaveRecordsWriteOnlyNamedMembersInOrderWithEnumsAsNumbers()
    {
        string json = JsonSerializer.Serialize(new Record(42, Mood.Angry), JsonSetup.SaveRecords);
        // A null list is still written, and Angry appears as 2 rather than by name.
        Assert.Equal("""{"coin":42,"mood":2,"list":null}""", json);
    }

    [Fact]
    public void SaveRecordsReadPrivateMembersAndIgnoreTheRest()
    {
        Record record = JsonSerializer.Deserialize<Record>("""{"coin":9,"mood":2,"list":[1,2],"NotStored":1,"coin_extra":5}""", JsonSetup.SaveRecords)!;
        Assert.Equal(9, record.coin);
        Assert.Equal(Mood.Angry, record.mood);
        Assert.Equal(new[] { 1, 2 }, record.list);
        Assert.Equal(7, record.NotStored);
    }
}
