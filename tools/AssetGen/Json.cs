/*
 * Builds indented JSON text through a caller's callback and rounds floats, so equal data gives
 * equal text.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace AssetGen;

/// <summary>Small JSON writing helpers: fixed formatting so the files are the same on every run.</summary>
internal static class Json
{
    public static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            body(writer);
        }

        // The inner using has flushed the writer by now; platform line breaks become \n.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }

    public static void Num(this Utf8JsonWriter w, string name, float value) => w.WriteNumber(name, Round(value));

    public static void Num(this Utf8JsonWriter w, float value) => w.WriteNumberValue(Round(value));

    /// <summary>
    /// Decimal turns 0.1f into exactly 0.1. Midpoints go to the even digit, so 0.0625 gives 0.062;
    /// NaN or infinity throws OverflowException.
    /// </summary>
    public static decimal Round(float value) => Math.Round((decimal)value, 3);

    public static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
