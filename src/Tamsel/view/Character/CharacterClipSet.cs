using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamsel.View;

/// <summary>
/// The motions every character group shares: per group and state a clip whose tracks move parts
/// away from their rest pose (offsets in reference units, y up; added rotation; scale).
/// </summary>
internal sealed class CharacterClipSet
{
    private static readonly JsonSerializerOptions s_options = new() { PropertyNameCaseInsensitive = true };

    [JsonPropertyName("groups")]
    public Dictionary<string, Dictionary<string, Clip>> Groups { get; init; } = new();

    public static CharacterClipSet Parse(string json) =>
        JsonSerializer.Deserialize<CharacterClipSet>(json, s_options) ?? throw new InvalidDataException("Empty clip set.");

    internal sealed class Clip
    {
        [JsonPropertyName("length")]
        public float Length { get; init; }

        [JsonPropertyName("loop")]
        public bool Loop { get; init; }

        [JsonPropertyName("tracks")]
        public Dictionary<string, List<Key>> Tracks { get; init; } = new();
    }

    internal sealed class Key
    {
        [JsonPropertyName("t")]
        public float T { get; init; }

        [JsonPropertyName("x")]
        public float X { get; init; }

        [JsonPropertyName("y")]
        public float Y { get; init; }

        [JsonPropertyName("r")]
        public float R { get; init; }

        [JsonPropertyName("sx")]
        public float Sx { get; init; } = 1;

        [JsonPropertyName("sy")]
        public float Sy { get; init; } = 1;
    }
}
