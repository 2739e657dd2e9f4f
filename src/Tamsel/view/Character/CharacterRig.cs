using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamsel.View;

/// <summary>
/// A character's cut-out rig as the art pipeline writes it: parts on one sheet, each with its
/// rectangle (pixels from the sheet's top left), pivot (pixels from the part's top left), rest
/// position relative to its parent (pixels, y up, feet at the origin) and drawing order.
/// </summary>
internal sealed class CharacterRig
{
    private static readonly JsonSerializerOptions s_options = new() { PropertyNameCaseInsensitive = true };

    [JsonPropertyName("id")]
    public string Id { get; init; } = "";

    [JsonPropertyName("sheet")]
    public string Sheet { get; init; } = "";

    /// <summary>The key of the clip group in the shared clip file.</summary>
    [JsonPropertyName("clips")]
    public string Clips { get; init; } = "";

    [JsonPropertyName("height")]
    public float Height { get; init; }

    /// <summary>Clip offsets are authored for a reference figure and multiplied by this.</summary>
    [JsonPropertyName("clipScale")]
    public float ClipScale { get; init; } = 1;

    [JsonPropertyName("parts")]
    public List<Part> Parts { get; init; } = new();

    public static CharacterRig Parse(string json) =>
        JsonSerializer.Deserialize<CharacterRig>(json, s_options) ?? throw new InvalidDataException("Empty rig.");

    /// <summary>The object path of a part below the rig's root ("body/head").</summary>
    public string PathOf(Part part)
    {
        var path = part.Name;
        var parent = part.Parent;
        for (var guard = 0; parent is not null && guard < Parts.Count; guard++)
        {
            var up = Parts.Find(p => p.Name == parent) ?? throw new InvalidDataException($"Rig {Id}: unknown parent '{parent}'.");
            path = up.Name + "/" + path;
            parent = up.Parent;
        }

        return path;
    }

    internal sealed class Part
    {
        [JsonPropertyName("name")]
        public string Name { get; init; } = "";

        [JsonPropertyName("parent")]
        public string? Parent { get; init; }

        /// <summary>Left, top, width, height on the sheet.</summary>
        [JsonPropertyName("rect")]
        public float[] Rect { get; init; } = new float[4];

        [JsonPropertyName("pivot")]
        public float[] Pivot { get; init; } = new float[2];

        [JsonPropertyName("position")]
        public float[] Position { get; init; } = new float[2];

        [JsonPropertyName("rotation")]
        public float Rotation { get; init; }

        [JsonPropertyName("order")]
        public int Order { get; init; }
    }
}
