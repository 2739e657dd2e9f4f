/*
 * Turns marked-up text into an array of characters that each carry a colour and their place in the
 * source. Parse scans once from left to right, pushing a colour for each opening tag TryOpenColor
 * accepts and popping one for each closing tag; the top of the stack colours what follows. The
 * caller supplies both arrays, which may be replaced by larger ones, and only the returned count
 * of output entries is valid.
 */
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Strips colour tags from a text: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, the short
/// forms <c>&lt;#RRGGBB&gt;</c> and <c>&lt;#RRGGBBAA&gt;</c>, a few colour names, and <c>&lt;/color&gt;</c>,
/// which returns to the colour before. Anything else in angle brackets stays text.
/// </summary>
internal static class RichText
{
    internal struct StyledChar
    {
        public char Character;
        /// <summary>
        /// Index before stripping: in "&lt;#FF0000&gt;A" the A is output entry 0 with SourceIndex
        /// 9.
        /// </summary>
        public int SourceIndex;
        public bool HasColor;
        public Color Color;
    }

    /// <summary>
    /// Both arrays need a length of at least one, as they grow by doubling.
    /// </summary>
    public static int Parse(string text, bool rich, ref StyledChar[] output, ref Color[] colorStack)
    {
        var count = 0;
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (rich && c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        // A closing tag with no colour open is still removed; depth stays at 0.
                        depth = Math.Max(0, depth - 1);
                        i = close;
                        continue;
                    }

                    // On failure only the '<' is kept as text and scanning resumes at the next
                    // character, so in "<<#FF0000>A" the second '<' still opens red.
                    if (TryOpenColor(tag, out var color))
                    {
                        if (depth == colorStack.Length)
                        {
                            Array.Resize(ref colorStack, depth * 2);
                        }

                        colorStack[depth++] = color;
                        i = close;
                        continue;
                    }
                }
            }

            if (c == '\r')
            {
                continue;
            }

            if (count == output.Length)
            {
                Array.Resize(ref output, output.Length * 2);
            }

            output[count++] = new StyledChar
            {
                Character = c,
                SourceIndex = i,
                HasColor = depth > 0,
                Color = depth > 0 ? colorStack[depth - 1] : default,
            };
        }

        return count;
    }

    private static bool TryOpenColor(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        if (tag.Length > 0 && tag[0] == '#')
        {
            return Color.TryParseHex(tag, out color);
        }

        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        // The prefix matches in any letter case, but the names below only in lower case.
        var value = tag[6..].Trim('"');
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value, out color);
        }

        (bool Found, Color Value) named = value switch
        {
            "white" => (true, Color.White),
            "black" => (true, Color.Black),
            "red" => (true, new Color(1, 0, 0)),
            "green" => (true, new Color(0, 1, 0)),
            "blue" => (true, new Color(0, 0, 1)),
            "yellow" => (true, new Color(1, 0.92f, 0.016f)),
            _ => (false, default),
        };
        color = named.Value;
        return named.Found;
    }
}
