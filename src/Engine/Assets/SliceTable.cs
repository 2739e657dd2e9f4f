using System.Numerics;
using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// The nine-slice borders of the pictures that have one, by address: a JSON object whose members
/// are addresses and whose values are [left, bottom, right, top] in pixels. A missing file is an
/// empty table.
/// </summary>
public sealed class SliceTable
{
    private readonly Dictionary<string, Vector4> _borders;

    private SliceTable(Dictionary<string, Vector4> borders) => _borders = borders;

    /// <summary>The table without borders.</summary>
    public static SliceTable Empty { get; } = new(new Dictionary<string, Vector4>(StringComparer.Ordinal));

    /// <summary>The border of the picture at <paramref name="address"/>; zero when it has none.</summary>
    public Vector4 BorderOf(string address) => _borders.TryGetValue(address, out var border) ? border : default;

    /// <summary>Reads a table; entries that are not four numbers are skipped.</summary>
    public static SliceTable Parse(byte[] json)
    {
        var borders = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        using var document = JsonDocument.Parse(json);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var values = property.Value;
            if (values.ValueKind == JsonValueKind.Array && values.GetArrayLength() == 4 && values.EnumerateArray().All(static v => v.ValueKind == JsonValueKind.Number))
            {
                borders[property.Name] = new Vector4(values[0].GetSingle(), values[1].GetSingle(), values[2].GetSingle(), values[3].GetSingle());
            }
        }

        return new SliceTable(borders);
    }
}
