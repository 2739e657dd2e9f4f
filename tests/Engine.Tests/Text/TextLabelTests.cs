/*
 * Checks the layout that TextLabel works out for itself: line breaking, colour tags, preferred
 * size, alignment, best fit, ellipsis and squeeze, down to the vertices drawn. Label builds a
 * scene holding one label, and a test then sets properties and reads TextInfo or PreferredWidth.
 * Those reads lay the text out on demand, so a scene step is needed only where drawing, events or
 * canvas scaling matter. Expected positions are in the label's own units, with the origin at the
 * centre of its box.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Text;

public sealed class TextLabelTests
{
    /// <summary>
    /// Anchors and pivot are all at 0.5, so a box of width 300 runs from -150 to 150. The scene is
    /// handed back for the tests that have to step it.
    /// </summary>
    private static (UITestScene Scene, TextLabel Label) Label(string text, float width, float height, float size = 20)
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var rect = UITestScene.Rect("label", canvas.Transform, new(0.5f), new(0.5f), new(0.5f), new(width, height), Vector2.Zero);
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Text = text;
        return (scene, label);
    }

    /// <summary>
    /// Rebuilds each line's text from the character range the layout assigned to it, so tags
    /// already removed do not appear.
    /// </summary>
    private static List<string> Lines(TextLabel label)
    {
        var info = label.TextInfo;
        var lines = new List<string>();
        for (var l = 0; l < info.LineCount; l++)
        {
            var line = info.Lines[l];
            var chars = new List<char>();
            for (var i = line.FirstCharacter; i < line.FirstCharacter + line.CharacterCount; i++)
            {
                chars.Add(info.Characters[i].Character);
            }

            // A space left over at the break is not part of what the tests compare.
            lines.Add(new string(chars.ToArray()).TrimEnd());
        }

        return lines;
    }

    /// <summary>
    /// Closing marks, the long-vowel mark and small kana may not begin a line, and an opening
    /// bracket may not end one. Latin letters hold together as a word, but a break is allowed after
    /// a space and between Latin and Japanese.
    /// </summary>
    [Theory]
    [InlineData('あ', '。', false)]
    [InlineData('あ', '、', false)]
    [InlineData('あ', '」', false)]
    [InlineData('あ', 'ー', false)]
    [InlineData('あ', 'っ', false)]
    [InlineData('あ', '！', false)]
    [InlineData('あ', '？', false)]
    [InlineData('「', 'あ', false)]
    [InlineData('（', 'あ', false)]
    [InlineData('あ', 'い', true)]
    [InlineData('。', 'あ', true)]
    [InlineData('a', 'b', false)]
    [InlineData(' ', 'b', true)]
    [InlineData('a', 'あ', true)]
    public void Japanese_line_breaking_rules(char before, char after, bool canBreak) =>
        Assert.Equal(canBreak, LineBreaking.CanBreakBetween(before, after));

    [Fact]
    public void Wrapped_japanese_never_starts_a_line_with_closing_punctuation_or_ends_one_with_an_opening_bracket()
    {
        // Every width from 6 to 14 characters (the closing run "！ーーっ" needs room for itself): each line start and end obeys the rules.
        const string Text = "忍者は「手裏剣」を投げた。敵は倒れ、城は静かになった。次の戦いへ！ーーっ";
        for (var chars = 6; chars <= 14; chars++)
        {
            // At size 20 a full-width character takes 20 units, so 6 characters need 120; the
            // extra 1 keeps rounding from pushing the last one out.
            var (_, label) = Label(Text, chars * 20 + 1, 500);
            var lines = Lines(label);
            // The lines joined together must give the text back, so no character is lost or
            // doubled at a break.
            Assert.Equal(Text, string.Concat(lines));
            foreach (var line in lines)
            {
                // The first line is exempt because its start is the start of the text, not a
                // break.
                Assert.False(LineBreaking.IsNoStart(line[0]) && line != lines[0], $"'{line}' at width {chars}");
                Assert.False(LineBreaking.IsNoEnd(line[^1]), $"'{line}' at width {chars}");
            }
        }
    }

    [Fact]
    public void English_wraps_at_spaces_and_a_word_longer_than_the_line_is_cut()
    {
        var (_, label) = Label("The ninja threw a shuriken", 120, 500);
        Assert.Equal(["The ninja", "threw a", "shuriken"], Lines(label));

        var (_, longWord) = Label("Supercalifragilistic", 60, 500);
        Assert.True(Lines(longWord).Count > 1);
        // A cut word gains no hyphen and loses no letter.
        Assert.Equal("Supercalifragilistic", string.Concat(Lines(longWord)));
    }

    /// <summary>
    /// The colour columns belong to the first character shown. Hex 80 is 128 of 255, hence 0.50196.
    /// The last row has a tag that is not a colour: it stays in the text, and its first character
    /// takes the label's own grey.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>赤</color>白", "赤白", 1f, 0f, 0f, 1f)]
    [InlineData("<#00FF00>緑</color>白", "緑白", 0f, 1f, 0f, 1f)]
    [InlineData("<color=#0000FF80>青</color>", "青", 0f, 0f, 1f, 0.50196f)]
    [InlineData("<#FFFFFF>a<#FF0000>b</color>c</color>d", "abcd", 1f, 1f, 1f, 1f)]
    [InlineData("a<b>c", "a<b>c", 0.5f, 0.5f, 0.5f, 1f)]
    public void Colour_tags_are_removed_and_colour_their_characters(string text, string shown, float r, float g, float b, float a)
    {
        var (scene, label) = Label(text, 400, 100);
        label.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        scene.Step();
        var info = label.TextInfo;
        Assert.Equal(shown, new string(info.Characters.Take(info.CharacterCount).Select(c => c.Character).ToArray()));
        var first = info.Characters[0].Color;
        Assert.Equal(new Color(r, g, b, a).ToString(), first.ToString());
    }

    [Fact]
    public void Nested_tags_return_to_the_outer_colour()
    {
        // Each closing tag drops one colour: b is red, c is back to the outer white, and d has the
        // label's own colour, which is white as this test sets none.
        var (_, label) = Label("<#FFFFFF>a<#FF0000>b</color>c</color>d", 400, 100);
        var colours = label.TextInfo.Characters.Take(4).Select(c => c.Color).ToArray();
        Assert.Equal(Color.White, colours[0]);
        Assert.Equal(new Color(1, 0, 0, 1), colours[1]);
        Assert.Equal(Color.White, colours[2]);
        Assert.Equal(Color.White, colours[3]);
    }

    /// <summary>
    /// Pins measured numbers, so another font file or way of measuring shows up here. Seven
    /// full-width characters at size 24 give 7 x 24 = 168, and both heights are 1.448 times the
    /// font size.
    /// </summary>
    [Theory]
    [InlineData("Ninja 忍者", 32f, FontRole.Body, 153.952f, 46.336f)]
    [InlineData("手裏剣を投げる", 24f, FontRole.Display, 168f, 34.752f)]
    public void Preferred_size_of_a_known_string(string text, float size, FontRole role, float width, float height)
    {
        var (_, label) = Label(text, 1000, 100, size);
        label.Font = FontLibrary.Get(role);
        Assert.Equal(width, label.PreferredWidth, 2);
        Assert.Equal(height, label.PreferredHeight, 2);
    }

    [Fact]
    public void Alignment_places_the_line_in_the_rectangle()
    {
        var (_, label) = Label("abc", 300, 100);
        var width = label.PreferredWidth;
        label.Alignment = TextAlignment.TopRight;
        var info = label.TextInfo;
        // The right edge is at 150, so a right-aligned line starts its own width to the left of
        // it.
        Assert.Equal(150 - width, info.Characters[0].BottomLeft.X, 3);
        label.Alignment = TextAlignment.MiddleCenter;
        // TextInfo is read again because the alignment has changed since; a centred line starts
        // half its width left of 0.
        Assert.Equal(-width / 2, label.TextInfo.Characters[0].BottomLeft.X, 3);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var (_, label) = Label("WWWWWWWWWW", 200, 100);
        label.BestFit = true;
        label.MinFontSize = 8;
        label.MaxFontSize = 60;
        var chosen = label.RenderedFontSize;
        Assert.InRange(chosen, 8, 60);
        // Best fit is switched off so that FontSize counts again. The chosen size must fit the
        // width of 200 and the next whole size must not, which proves it is the largest.
        label.BestFit = false;
        label.FontSize = chosen;
        Assert.True(label.PreferredWidth <= 200);
        label.FontSize = chosen + 1;
        Assert.True(label.PreferredWidth > 200);
    }

    [Fact]
    public void Ellipsis_ends_the_last_line_that_fits()
    {
        // The box holds five full-width characters of size 20 across, and its height of 30 has
        // room for one line only.
        var (_, label) = Label("一二三四五六七八九十一二三四五六七八九十", 100, 30);
        label.Overflow = TextOverflow.Ellipsis;
        var info = label.TextInfo;
        // Characters cut off by the ellipsis stay in the array with IsVisible false, so they have
        // to be filtered out.
        var visible = info.Characters.Take(info.CharacterCount).Where(c => c.IsVisible).Select(c => c.Character).ToArray();
        Assert.Equal('…', visible[^1]);
        Assert.True(visible.Length <= 5);
        // The box's right edge is at 50, half of 100; the ellipsis must fit inside it too.
        Assert.All(info.Characters.Take(info.CharacterCount).Where(c => c.IsVisible), c => Assert.True(c.BottomRight.X <= 50.01f));
    }

    /// <summary>
    /// Shrink only narrows and Stretch only widens. A natural width of 400 in a box of 100 shrinks
    /// to 100 but is left at 400 by Stretch; a width of 50 is stretched to 100 but left at 50 by
    /// Shrink.
    /// </summary>
    [Theory]
    [InlineData(TextSqueeze.Shrink, 400f, 100f, 100f)]
    [InlineData(TextSqueeze.Shrink, 50f, 100f, 50f)]
    [InlineData(TextSqueeze.Stretch, 50f, 100f, 100f)]
    [InlineData(TextSqueeze.Stretch, 400f, 100f, 400f)]
    [InlineData(TextSqueeze.None, 400f, 100f, 400f)]
    public void Horizontal_squeeze_fits_the_text_to_the_box(TextSqueeze squeeze, float naturalWidth, float box, float expectedWidth)
    {
        // A text whose natural width is known, made by choosing the size.
        var (_, probe) = Label("ABCDEFGH", 1000, 100);
        // Width grows in proportion to size, so the probe measured at size 20 gives the size for
        // any wanted width.
        var size = 20 * naturalWidth / probe.PreferredWidth;
        var (_, label) = Label("ABCDEFGH", box, 100, size);
        label.HorizontalSqueeze = squeeze;

        // Squeezing turns wrapping off, so a squeezed text stays on one line even with wrapping asked for.
        label.WrapText = squeeze != TextSqueeze.None;

        Assert.Equal(expectedWidth, label.PreferredWidth, 1);
        var info = label.TextInfo;
        Assert.Equal(1, info.LineCount);
        // HorizontalScale is the natural width over the drawn one: 400 drawn as 100 gives 4, and
        // 50 drawn as 100 gives 0.5.
        Assert.Equal(squeeze == TextSqueeze.None ? 1f : naturalWidth / expectedWidth, label.HorizontalScale, 3);
        // Measured from the characters' own corners, so the squeeze must have moved them and not
        // just changed the reported width.
        var drawn = info.Characters[info.CharacterCount - 1].BottomRight.X - info.Characters[0].BottomLeft.X;
        Assert.Equal(expectedWidth, drawn, 1);
    }

    [Fact]
    public void A_listener_may_write_the_vertices_back_without_causing_another_layout()
    {
        var (scene, label) = Label("忍者", 300, 100);
        var count = 0;
        TextSystem.Of(scene.Runtime).TextRegenerated += changed =>
        {
            // The event belongs to the whole TextSystem and passes the label that was laid out, so
            // others have to be filtered out.
            if (changed != label)
            {
                return;
            }

            count++;
            var vertices = label.GetMeshVertices();
            for (var i = 0; i < vertices.Length; i++)
            {
                vertices[i].Position.X *= 0.5f;
            }
        };

        scene.Step(5);
        // Five steps but one layout: writing to the vertices does not mark the label as changed.
        Assert.Equal(1, count);
        var squeezedLeft = scene.List.Vertices[0].Position.X;
        label.Text = "忍者だ";
        scene.Step(3);
        Assert.Equal(2, count);
        // The new text starts with the same character, so its left edge must land in the same
        // place: halved once, from fresh vertices, and not twice.
        Assert.Equal(squeezedLeft, scene.List.Vertices[0].Position.X, 3);
        // The box begins 150 units left of its centre, or 75 after the halving; the range is there
        // to show that the halved vertices were the ones drawn.
        Assert.InRange(squeezedLeft, 560, 580);
    }

    [Fact]
    public void Texts_lay_out_to_the_same_numbers_whatever_the_raster_size()
    {
        var (scene, label) = Label("Ninja 忍者", 400, 100);
        scene.Step();
        var before = label.TextInfo.Characters[3].BottomLeft;
        Screen.Of(scene.Runtime).SetResolution(2560, 1440);
        var scaler = label.Canvas!.GameObject.AddComponent<CanvasScaler>();
        scene.Step();
        // Proves that the canvas really did scale; without that, the equality below would say
        // nothing.
        Assert.Equal(2f, label.Canvas!.ScaleFactor);
        Assert.Equal(before, label.TextInfo.Characters[3].BottomLeft);
        Assert.NotNull(scaler);
    }
}
