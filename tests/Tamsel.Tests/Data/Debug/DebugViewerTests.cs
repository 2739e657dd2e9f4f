/*
 * Drives the debug lists of master tables and user records inside a real widget scene. A test
 * builds the debug scene, fills its lists with SetDataList and steps the engine so that rows are
 * laid out; it then taps or clicks an entry and compares the rows read back by Shown with the
 * values given to the callback.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Data.Debug;
using Tamsel.Tests.Data;
using Tamsel.Tests.View.Widgets;

namespace Tamsel.Tests.Data.Debug;

public sealed class DebugViewerTests
{
    /// <summary>
    /// The ordinal sort fixes the order of the tables, since the file system promises none and the
    /// test compares rows by position.
    /// </summary>
    private static List<MasterDataCell.CellParam> ShippedTables() =>
        Directory.GetFiles(Path.Combine(TestEnvironment.AssetsRoot, "Masters"), "*.json").Order(StringComparer.Ordinal)
            .Select(path => new MasterDataCell.CellParam(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)))
            .ToList();

    /// <summary>
    /// Reads the rows from the scene itself: inactive ones are skipped, and the rest are sorted
    /// from the highest Y down, so child order does not matter. A row counts as selected when its
    /// background has full green and no red.
    /// </summary>
    private static List<(string Text, bool Selected)> Shown(Component list) =>
        list.GameObject.FindDeep("Content")!.Transform is var content
            ? Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).GameObject).Where(o => o.ActiveSelf)
                .OrderByDescending(o => ((RectTransform)o.Transform).AnchoredPosition.Y)
                .Select(o => (o.FindDeep("Name")!.GetComponent<TextLabel>()!.Text, o.FindDeep("Background")!.GetComponent<Image>()!.Color.G == 1 && o.FindDeep("Background")!.GetComponent<Image>()!.Color.R == 0))
                .ToList()
            : [];

    /// <summary>
    /// A tap takes two steps, one with the pointer down and one with it released. The release keeps
    /// the same position so that both land on the same row.
    /// </summary>
    private static void Tap(WidgetScene scene, Vector2 at)
    {
        scene.Engine.Input = new InputState { PointerPresent = true, HasFocus = true, PointerDown = true, PointerPosition = at };
        scene.Step();
        scene.Engine.Input = InputState.Idle with { PointerPosition = at };
        scene.Step();
    }

    [Fact]
    public void TheViewersListTheTablesAndRecordsAndATapSelectsAndReportsTheEntry()
    {
        using var scene = WidgetScene.Enter();
        var debugScene = UserDataDebugScene.Build(scene.Canvas);
        var masters = debugScene.GameObject.GetComponentInChildren<List>()!;
        var records = debugScene.GameObject.GetComponentInChildren<UserDataListScroll>()!;
        scene.Step();
        var tables = ShippedTables();
        var tapped = new List<object?>();

        masters.SetDataList(tables, tapped.Add);
        records.SetDataList([UserData.instance, UserHomeSettingData.instance], tapped.Add);
        scene.Step(2);

        // Twelve rows of 56 with 6 between and 12 before fit the 680 of the list.
        Assert.Equal(tables.Take(11).Select(t => (t.dataname, false)), Shown(masters).Take(11));
        Assert.Equal([("UserData", false), ("UserHomeSettingData", false)], Shown(records));
        // Each SetDataList call reports the current selection at once, so two lists with nothing
        // selected give two nulls.
        Assert.Equal([null, null], tapped);

        // The second record's row: the list's top is at 700, rows start 12 below it, 62 apart.
        Tap(scene, new Vector2(640 + 316, 700 - 12 - 28 - 62));
        // The 28 in the tap is half a row, so the first row's middle is at 660 and the tap at 598
        // hits the middle of the second.
        Assert.Equal([("UserData", false), ("UserHomeSettingData", true)], Shown(records));
        Assert.Same(UserHomeSettingData.instance, tapped[^1]);
        Assert.Same(UserHomeSettingData.instance, records.selectedData);
        Assert.Contains("\"", ((IUserDataReflectable)tapped[^1]!).GetTextData());
    }

    [Fact]
    public void OnlyTheSelectedEntryItselfIsMarkedAndAnEmptyListStillReportsTheSelection()
    {
        using var scene = WidgetScene.Enter();
        var debugScene = UserDataDebugScene.Build(scene.Canvas);
        var masters = debugScene.GameObject.GetComponentInChildren<List>()!;
        scene.Step();
        // Holds the same name and text as the other entry, so marking by content would light up
        // both rows.
        var twin = new MasterDataCell.CellParam("stage_data", "{}");
        var entries = new List<MasterDataCell.CellParam> { new("stage_data", "{}"), twin };
        masters.SetDataList(entries, null);
        scene.Step();

        // Clicks without a pointer, and with the null callback given above, which the list has to
        // accept.
        masters.OnDataClicked(twin);
        Assert.Equal([("stage_data", false), ("stage_data", true)], Shown(masters));

        // An emptied list drops its rows rather than refreshing rows it no longer has.
        var reported = new List<MasterDataCell.CellParam?>();
        // The selection outlives the data it came from: the new callback still receives twin
        // although the list is now empty.
        masters.SetDataList([], reported.Add);
        Assert.Equal([twin], reported);
        Assert.Empty(masters.tableView.GetAllLoadedCells());
    }
}
