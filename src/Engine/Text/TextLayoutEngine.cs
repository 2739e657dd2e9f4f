/*
 * Breaks styled characters into lines and turns those lines into positioned characters in a
 * TextInfo. Measure fills the character advances and the line ranges and sums up the block's size;
 * callers that need only a size, such as best fit, stop there. Layout runs Measure first, then
 * walks the stored ranges, decides which lines and characters are shown, and writes an entry for
 * each character of each line. Both work on the same arrays and results, so a pass overwrites the
 * one before and its sizes must be read before the next. The y axis points up, so lower lines have
 * smaller baselines.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// Lays styled characters out in a box: greedy line breaking with the Japanese rules of
/// <see cref="LineBreaking"/>, nine-point alignment, truncation and ellipsis. Metrics are the
/// font's own at the exact font size, so the results do not depend on how glyphs are rasterised.
/// Storage is reused between passes.
/// </summary>
internal sealed class TextLayoutEngine
{
    private const char Ellipsis = '…';
    /// <summary>
    /// Parallel to the characters of the last pass; entries beyond that length are leftovers.
    /// </summary>
    private float[] _advances = new float[64];
    private int[] _lineStarts = new int[8];
    /// <summary>
    /// Exclusive ends, before any cut for truncation; the array grows together with _lineStarts.
    /// </summary>
    private int[] _lineEnds = new int[8];
    private int _lineCount;

    /// <summary>Width of the widest line of the last pass.</summary>
    public float MaxLineWidth { get; private set; }

    /// <summary>Height of the block of lines of the last pass.</summary>
    public float BlockHeight { get; private set; }

    /// <summary>Breaks the characters into lines and measures them (no positions).</summary>
    public void Measure(ReadOnlySpan<RichText.StyledChar> chars, in TextSettings settings)
    {
        var font = settings.Font;
        var size = settings.FontSize;
        var spacing = settings.CharacterSpacing * size / 100f;
        // The old values need no copying, since the loop below refills the array from the start.
        if (_advances.Length < chars.Length)
        {
            _advances = new float[Math.Max(chars.Length, _advances.Length * 2)];
        }

        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i].Character;
            // A newline gets no width and no spacing; other advances include the spacing after
            // them, even at the end of a line.
            _advances[i] = c == '\n' ? 0 : font.Advance(c) * size + spacing;
        }

        // Against an infinite width the overflow test cannot succeed, so without wrapping only
        // newlines break lines.
        var maxWidth = settings.Wrap ? settings.Box.Width : float.PositiveInfinity;
        _lineCount = 0;
        MaxLineWidth = 0;
        BlockHeight = 0;
        if (chars.Length == 0)
        {
            return;
        }

        var start = 0;
        // Equality is let in for a text ending in a newline: "a\n" yields the line "a" and then an
        // empty line starting at the text's length.
        while (start <= chars.Length)
        {
            var x = 0f;
            var lastBreak = -1;
            var i = start;
            var end = -1;
            while (i < chars.Length)
            {
                var c = chars[i].Character;
                if (c == '\n')
                {
                    break;
                }

                // Tested before the overflow check, so a break just before the overflowing
                // character still counts.
                if (i > start && LineBreaking.CanBreakBetween(chars[i - 1].Character, c))
                {
                    lastBreak = i;
                }

                // The first character is accepted at any width, so each line makes progress even
                // in a box of width zero. Whitespace may hang over the edge. With advances of 10
                // and a width of 35, "ab cde" overflows at c (30 + 10) and, if a break is allowed
                // there, ends after the space.
                if (i > start && x + _advances[i] > maxWidth + 0.001f && !char.IsWhiteSpace(c))
                {
                    end = lastBreak > start ? lastBreak : ForcedBreak(chars, start, i);
                    break;
                }

                x += _advances[i];
                i++;
            }

            if (end < 0)
            {
                end = i;
            }

            AddLine(start, end);
            MaxLineWidth = MathF.Max(MaxLineWidth, LineWidth(chars, start, end));
            if (end >= chars.Length)
            {
                break;
            }

            var next = end;
            // Just one newline is consumed, so "a\n\nb" keeps its blank middle line.
            if (chars[next].Character == '\n')
            {
                next++;
            }
            else
            {
                // A wrapped line swallows the spaces it broke at.
                while (next < chars.Length && chars[next].Character == ' ')
                {
                    next++;
                }
            }

            start = next;
            if (start == chars.Length && chars[end].Character != '\n')
            {
                break;
            }
        }

        var lineHeight = LineHeight(settings);
        // The last line adds only its ascent-to-descent height. With size 10, line height 1.2,
        // ascent 0.9 and descent -0.2, three lines give 2 * 12 + 11 = 35.
        BlockHeight = _lineCount == 0 ? 0 : (_lineCount - 1) * lineHeight + (font.Ascent - font.Descent) * size;
    }

    /// <summary>Measures, then places every character in <paramref name="info"/>.</summary>
    public void Layout(ReadOnlySpan<RichText.StyledChar> chars, in TextSettings settings, TextInfo info)
    {
        Measure(chars, settings);
        info.Clear();
        info.FontSize = settings.FontSize;
        var font = settings.Font;
        var size = settings.FontSize;
        var ascent = font.Ascent * size;
        var descent = font.Descent * size;
        var lineHeight = LineHeight(settings);
        var box = settings.Box;
        // Relies on the enum's order, rows of left, centre, right: MiddleRight is 5, giving row 1
        // and column 2.
        var vertical = (int)settings.Alignment / 3;
        var horizontal = (int)settings.Alignment % 3;
        var blockTop = vertical switch
        {
            0 => box.YMax,
            1 => box.Y + box.Height / 2 + BlockHeight / 2,
            _ => box.Y + BlockHeight,
        };

        var truncating = settings.Overflow != TextOverflow.Overflow;
        var lastShownLine = _lineCount - 1;
        if (truncating)
        {
            for (var line = 0; line < _lineCount; line++)
            {
                var bottom = blockTop - ascent - line * lineHeight + descent;
                // The first line stays however low the box is; the tolerance keeps rounding from
                // dropping a line that just fits.
                if (bottom < box.Y - 0.01f && line > 0)
                {
                    lastShownLine = line - 1;
                    break;
                }
            }
        }

        for (var line = 0; line < _lineCount; line++)
        {
            var start = _lineStarts[line];
            var end = _lineEnds[line];
            var ellipsis = false;
            var shown = line <= lastShownLine;
            if (truncating && shown)
            {
                // The last shown line is cut when lines below it were dropped; without wrapping, a
                // line is also cut when it is too wide itself.
                var needsCut = line == lastShownLine && lastShownLine < _lineCount - 1;
                if (!settings.Wrap && LineWidth(chars, start, end) > box.Width + 0.01f)
                {
                    needsCut = true;
                }

                if (needsCut && settings.Overflow == TextOverflow.Ellipsis)
                {
                    var ellipsisWidth = font.Advance(Ellipsis) * size;
                    // Room is kept for the ellipsis: in a box of 100 with advances of 12 and an
                    // ellipsis of 10, seven characters stay (84 + 10). The cut may remove them
                    // all, leaving the ellipsis alone.
                    while (end > start && LineWidth(chars, start, end) + ellipsisWidth > box.Width + 0.01f)
                    {
                        end--;
                    }

                    ellipsis = true;
                }
                else if (needsCut && !settings.Wrap)
                {
                    while (end > start && LineWidth(chars, start, end) > box.Width + 0.01f)
                    {
                        end--;
                    }
                }
            }

            // Measured after the cut, so the alignment below places what is shown, ellipsis
            // included.
            var width = LineWidth(chars, start, end) + (ellipsis ? font.Advance(Ellipsis) * size : 0);
            var baseline = blockTop - ascent - line * lineHeight;
            var x = horizontal switch
            {
                0 => box.X,
                1 => box.X + box.Width / 2 - width / 2,
                _ => box.XMax - width,
            };

            // This reference stays valid while characters are added, because only AddLine can
            // replace the line array.
            ref var textLine = ref info.AddLine();
            textLine.FirstCharacter = info.CharacterCount;
            textLine.Baseline = baseline;
            textLine.Width = width;
            // Runs to the uncut end, so cut characters and hidden lines still get entries, marked
            // invisible. Newlines and swallowed spaces lie between the ranges and get none, so
            // SourceIndex is the link back to the text.
            for (var i = start; i < _lineEnds[line]; i++)
            {
                var styled = chars[i];
                // Clear resets only the counts, so a reused entry holds old values until they are
                // overwritten here; Color is set later, when the mesh is built.
                ref var character = ref info.AddCharacter();
                character.Character = styled.Character;
                character.SourceIndex = styled.SourceIndex;
                character.LineNumber = line;
                character.HasTagColor = styled.HasColor;
                character.TagColor = styled.Color;
                character.IsVisible = shown && i < end && !char.IsWhiteSpace(styled.Character);
                character.VertexIndex = -1;
                SetBox(ref character, x, baseline + descent, _advances[i], ascent - descent);
                // The pen stops at the cut, leaving x where the ellipsis goes.
                if (i < end)
                {
                    x += _advances[i];
                }
            }

            if (ellipsis)
            {
                // Follows the line's cut characters in the list, though it is drawn right after
                // the last kept one.
                ref var character = ref info.AddCharacter();
                character.Character = Ellipsis;
                character.SourceIndex = -1;
                character.LineNumber = line;
                // Takes the tag colour of the last kept character, or the label's colour when none
                // is kept.
                character.HasTagColor = end > start && chars[end - 1].HasColor;
                character.TagColor = end > start ? chars[end - 1].Color : default;
                character.IsVisible = true;
                character.VertexIndex = -1;
                SetBox(ref character, x, baseline + descent, font.Advance(Ellipsis) * size, ascent - descent);
            }

            textLine.CharacterCount = info.CharacterCount - textLine.FirstCharacter;
        }
    }

    private static void SetBox(ref TextCharacter character, float x, float y, float width, float height)
    {
        character.BottomLeft = new Vector2(x, y);
        character.TopLeft = new Vector2(x, y + height);
        character.TopRight = new Vector2(x + width, y + height);
        character.BottomRight = new Vector2(x + width, y);
    }

    /// <summary>
    /// Line spacing is in hundredths of the size: 10 at size 20 adds 2 units.
    /// </summary>
    private static float LineHeight(in TextSettings settings) =>
        settings.Font.LineHeight * settings.FontSize + settings.LineSpacing * settings.FontSize / 100f;

    private float LineWidth(ReadOnlySpan<RichText.StyledChar> chars, int start, int end)
    {
        // Trailing whitespace does not count, so it neither widens a line nor shifts centred or
        // right-aligned text; a line of spaces has width 0.
        while (end > start && char.IsWhiteSpace(chars[end - 1].Character))
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += _advances[i];
        }

        return width;
    }

    private static int ForcedBreak(ReadOnlySpan<RichText.StyledChar> chars, int start, int at)
    {
        // Push characters that may not start a line (or that may not end one) down with the break.
        var b = at;
        // Stops at start + 1 even if that break is forbidden too, so the line keeps at least one
        // character. If the character at 5 may not start a line, 4 is tried next.
        while (b > start + 1 && (LineBreaking.IsNoStart(chars[b].Character) || LineBreaking.IsNoEnd(chars[b - 1].Character)))
        {
            b--;
        }

        return b;
    }

    private void AddLine(int start, int end)
    {
        if (_lineCount == _lineStarts.Length)
        {
            Array.Resize(ref _lineStarts, _lineCount * 2);
            Array.Resize(ref _lineEnds, _lineCount * 2);
        }

        _lineStarts[_lineCount] = start;
        _lineEnds[_lineCount] = end;
        _lineCount++;
    }
}
