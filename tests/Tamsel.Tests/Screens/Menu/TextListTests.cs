using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

public sealed class TextListTests
{
    private const float Blank = 24;

    public static TheoryData<string, string[], float[]> Texts => new()
    {
        { "", new[] { "", "", "" }, new[] { 10f, Blank, 50f } },
        { "one\n", new[] { "", "one", "", "" }, new[] { 10f, 3f, Blank, 50f } },
        { "one\n\nthree", new[] { "", "one", "", "three", "" }, new[] { 10f, 3f, Blank, 5f, 50f } },
        { "one\r\ntwo\r\n", new[] { "", "one", "two", "", "" }, new[] { 10f, 3f, 3f, Blank, 50f } },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextBecomesAHeaderRowOneRowPerLineAndATailRow(string text, string[] rows, float[] heights)
    {
        // Each line "measures" as high as it is long, which shows which rows were measured.
        var built = CreditScroll.BuildRows(text, CreditScroll.HEADER_HEIGHT, Blank, line => line.Length);

        Assert.Equal(rows, built.Select(r => r.data));
        Assert.Equal(heights, built.Select(r => r.height));
    }

    [Fact]
    public void TheCreditsListTheShippedTextLineByLineWithTheirOwnSpaceAboveAndBelow()
    {
        using var game = new MenuGame();
        var lines = File.ReadAllText(Path.Combine(Data.TestEnvironment.AssetsRoot, "Texts", "credits.txt")).Split('\n');

        var rows = game.Open<CreditView>()._scroll._params;

        Assert.Equal(lines.Length + 2, rows.Count);
        Assert.Equal(CreditScroll.HEADER_HEIGHT, rows[0].height);
        Assert.Equal(CreditScroll.TAIL_HEIGHT, rows[^1].height);
        Assert.Equal(lines, rows.Skip(1).Take(lines.Length).Select(r => r.data));
        Assert.Contains("Pinebrush Works", game.Texts());
    }

    [Fact]
    public void AnIndentedLineKeepsItsIndentOnEveryWrappedLine()
    {
        using var game = new MenuGame();
        var scroll = game.Open<CopyrightView>()._scroll;
        game.Settle();
        var cells = scroll._tableView.GetAllLoadedCells().OfType<CopyrightCell>().Where(c => c.index is > 0).ToList();
        var plain = cells.First(c => !scroll._params[c.index!.Value].data.StartsWith(' ') && scroll._params[c.index!.Value].data.Length > 0);
        var indented = cells.First(c => scroll._params[c.index!.Value].data.StartsWith("  ", StringComparison.Ordinal));

        // The spaces are a margin of the whole row, not characters of its first line.
        Assert.False(indented._text.Text.StartsWith(' '));
        var left = ((Engine.UI.RectTransform)indented._text.Transform).GetWorldCorners()[0].X;
        var plainLeft = ((Engine.UI.RectTransform)plain._text.Transform).GetWorldCorners()[0].X;
        Assert.True(left > plainLeft + 8, $"indented row starts at {left}, a plain one at {plainLeft}");

        // Each row is as high as its text wraps in the width its indent leaves.
        foreach (var cell in cells)
        {
            Assert.True(scroll._params[cell.index!.Value].height >= cell._text.PreferredHeight, $"row {cell.index}: \"{cell._text.Text}\"");
        }
    }

    [Fact]
    public void ALongLineWrapsIntoARowTallEnoughForAllItsLines()
    {
        using var game = new MenuGame();
        var scroll = game.Open<CopyrightView>()._scroll;
        Assert.Equal(CopyrightScroll.HEADER_HEIGHT, scroll._params[0].height);

        var width = scroll._cellTemplate.rectWidth;
        var one = scroll.CalculateTextHeight("MIT License", width);
        var long_ = scroll.CalculateTextHeight(string.Join(' ', Enumerable.Repeat("Permission is hereby granted, free of charge,", 6)), width);

        Assert.True(one > scroll._spacing);
        Assert.True(long_ - scroll._spacing >= 2.5f * (one - scroll._spacing), $"one line {one}, wrapped {long_}");
    }
}
