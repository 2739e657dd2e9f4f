/*
 * Opens the help pages in a headless game and checks the way in and out, the spacing, the styles
 * and the order of the lines. A page turns the rows of its category into a list of line parameters
 * in which spacers have id 0, and only the loaded lines get cells. The tests therefore read the
 * parameters for order and height, and the cells for looks. Where a test changes the help table it
 * does so before opening the page, which builds its lines from it.
 */
using System.Reflection;
using Engine.Rendering;
using Tamsel.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Menu;

public sealed class HelpTests
{
    [Theory]
    [InlineData("HelpBattleButton", HelpData.Category.Battle)]
    [InlineData("HelpHomeButton", HelpData.Category.Home)]
    [InlineData("HelpStageButton", HelpData.Category.Stage)]
    [InlineData("HelpPartyButton", HelpData.Category.Party)]
    [InlineData("HelpPowerUpButton", HelpData.Category.PowerUp)]
    [InlineData("HelpMenuButton", HelpData.Category.Menu)]
    [InlineData("HelpAbilityButton", HelpData.Category.Ability)]
    public void EachCategoryButtonOpensThatCategorysPageAndBackLeadsToTheIndexAndTheMenu(string button, HelpData.Category category)
    {
        using var game = new MenuGame();
        game.Open<MenuView>();
        game.Tap("HelpButton");
        game.Settle();

        game.Tap(button);
        game.Settle();

        var rows = game.Top<HelpInnerView>()._scroll._params.Where(p => p.data.Id != 0).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal((int)category, row.data.CategoryId));
        game.Back();
        // Top throws when another view is on top, so the bare call is the check.
        game.Top<HelpView>();
        game.Back();
        game.Top<MenuView>();
    }

    [Fact]
    public void APageSpacesItsLinesAndShowsTitlesSubtitlesTextsAndPicturesInTheirStyles()
    {
        using var game = new MenuGame();
        var view = game.Open<HelpInnerView>(HelpData.Category.Battle);

        var lines = view._scroll._params;
        // Numbers are spacers: 30 at the top, 24 before a subtitle, 12 after each row and 50 at
        // the end.
        Assert.Equal(
            new[] { "30", "Title", "12", "24", "Subtitle", "12", "Description", "12", "Image", "12", "24", "Subtitle", "12", "Description", "12", "50" },
            lines.Select(Describe));
        Assert.Equal(360, lines[8].height);
        Assert.All(new[] { 1, 4, 6 }, i => Assert.True(lines[i].height > 20, $"line {i} is {lines[i].height} high"));

        // Keyed by line index so that cells[8] belongs to lines[8]. Only loaded cells are present,
        // and asking for a line scrolled out of reach would throw.
        var cells = view._scroll._tableView.GetAllLoadedCells().Cast<HelpInnerCell>().ToDictionary(c => c.index!.Value);
        Assert.Equal(HelpInnerCell.TITLE_FONT_SIZE, cells[1]._text.FontSize);
        Assert.Equal("■Summoning allies", cells[4]._text.Text);
        Assert.Equal(Color.FromBytes(0x00, 0xAF, 0xFD), cells[4]._text.Color);
        Assert.Equal(HelpInnerCell.DEFAULT_FONT_SIZE, cells[6]._text.FontSize);
        Assert.True(cells[8]._image.GameObject.ActiveSelf);
        Assert.Equal(360, cells[8]._image.RectTransform.Rect.Height);
    }

    [Fact]
    public void RowsAreShownByIdWhateverTheirTableOrderAndAnEmptyRowOrAMissingPictureKeepsItsPlace()
    {
        using var game = new MenuGame();
        var table = HelpData.dataList!;
        // The copy must be made before RemoveAll; a query left unevaluated would find nothing
        // afterwards.
        var menuRows = table.Where(r => r.category == HelpData.Category.Menu).ToList();
        table.RemoveAll(r => r.category == HelpData.Category.Menu);
        table.Add(Row(101, HelpData.Type.Image, "help_missing_picture"));
        table.Add(Row(100, HelpData.Type.None, string.Empty));
        menuRows.Reverse();
        // The table now holds 101, 100 and then 36 down to 31, so the expected order can only come
        // from sorting by id.
        table.AddRange(menuRows);

        var lines = game.Open<HelpInnerView>(HelpData.Category.Menu)._scroll._params;

        Assert.Equal(new[] { 31, 32, 33, 34, 35, 36, 100, 101 }, lines.Where(l => l.data.Id != 0).Select(l => l.data.Id));
        var none = lines.FindIndex(l => l.data.Id == 100);
        Assert.Equal(12, lines[none + 1].height);
        var missing = lines.Single(l => l.data.Id == 101);
        // The line stays in the list but takes no height when its picture cannot be found.
        Assert.Equal(0, missing.height);
    }

    [Fact]
    public void ACategoryWithoutRowsHasOnlyTheOuterSpacersAndDoesNotScroll()
    {
        using var game = new MenuGame();
        HelpData.dataList!.RemoveAll(r => r.category == HelpData.Category.Home);

        var view = game.Open<HelpInnerView>(HelpData.Category.Home);

        Assert.Equal(new[] { 30f, 50f }, view._scroll._params.Select(l => l.height));
        // Two spacers, 80 high together, do not fill the page, so scrolling is switched off.
        Assert.False(view._scroll._tableView.scrollRect!.Enabled);
    }

    /// <summary>
    /// Gives a spacer as its height, such as "12", and a table row as its type, such as "Title", so
    /// that a whole page can be compared as one list.
    /// </summary>
    private static string Describe(HelpInnerCell.Param line)
        => line.data.Id == 0 ? line.height.ToString(System.Globalization.CultureInfo.InvariantCulture) : line.data.type.ToString();

    /// <summary>
    /// Category and type are stored as integers, and the page reads them back as enum values, hence
    /// the casts.
    /// </summary>
    private static HelpData Row(int id, HelpData.Type type, string contentId)
    {
        var row = HelpData.CreateEmpty();
        Set(row, nameof(HelpData.Id), id);
        Set(row, nameof(HelpData.CategoryId), (int)HelpData.Category.Menu);
        Set(row, nameof(HelpData.TypeId), (int)type);
        Set(row, nameof(HelpData.ContentId), contentId);
        return row;
    }

    // The table's columns are set only by the loader.
    private static void Set(HelpData row, string property, object value)
        => typeof(HelpData).GetProperty(property, BindingFlags.Public | BindingFlags.Instance)!.SetValue(row, value);
}
