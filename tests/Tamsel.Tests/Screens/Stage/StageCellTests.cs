/*
 * Checks two recycling rules of the scroll cells on a widget scene, without booting the whole
 * game. The first test binds each cell twice in a row and expects the second item's picture to
 * stay; the second drives a stage card by scroll position and expects it to hold its pose, even
 * after being hidden.
 */
using Engine.Text;
using Tamsel.Data;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Stage;

public sealed class StageCellTests
{
    [Fact]
    public void APictureThatArrivesAfterTheCellWasRecycledIsDropped()
    {
        using var scene = WidgetScene.Enter();
        var stageCell = StageCell.Build(scene.Canvas, 1100).GetComponent<StageCell>()!;
        stageCell.Context = new StageScrollContext();
        var areaCell = AreaCell.Build(scene.Canvas).GetComponent<AreaCell>()!;
        areaCell.Context = new AreaScrollContext();

        // The later pictures are in the catalogue already and arrive at once; the earlier ones are
        // read from disk and arrive frames later, after the cells were bound to other items.
        scene.Preload("StageIcons/icon_stage_0102");
        scene.Preload("AreaCharaIcons/icon_area_02");
        stageCell.UpdateContent(new StageCell.Param(1, StageData.GetDataById(1)!));
        // Rebinding before any frame has run leaves the first picture's load outstanding while the
        // cell already belongs to stage 2.
        stageCell.UpdateContent(new StageCell.Param(1, StageData.GetDataById(2)!));
        areaCell.UpdateContent(new AreaCell.Param(1, 1580));
        areaCell.UpdateContent(new AreaCell.Param(2, 1580));
        // One second of frames lets the late pictures arrive; checking sooner could pass before
        // they had a chance to overwrite anything.
        scene.StepSeconds(1);

        Assert.Equal("icon_stage_0102", stageCell._image.Sprite!.Name);
        Assert.Equal("02", stageCell._number.Text);
        Assert.Equal("icon_area_02", areaCell._image.Sprite!.Name);
        Assert.True(areaCell._image.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With a strip 1100 wide, x is (position - 0.5) * 1100, so position 0 gives -550 and position
    /// 1 gives 550.
    /// </summary>
    [Theory]
    [InlineData(0f, -550f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 550f)]
    public void TheScrollPosePlacesTheCardAcrossTheStripAndHoldsStill(float position, float x)
    {
        using var scene = WidgetScene.Enter();
        var cell = StageCell.Build(scene.Canvas, 1100).GetComponent<StageCell>()!;
        cell.Context = new StageScrollContext();
        scene.Step();

        cell.UpdatePosition(position);
        scene.Step(3);

        Assert.Equal(x, ((Engine.UI.RectTransform)cell.Transform).AnchoredPosition.X, 1);
        Assert.Equal(0f, cell._animator!.Speed);

        // Hidden and shown again, the card takes the pose of its last position.
        cell.GameObject.SetActive(false);
        ((Engine.UI.RectTransform)cell.Transform).AnchoredPosition = new System.Numerics.Vector2(999, 0);
        // The card was moved to 999 while inactive, so the next check passes only if showing it
        // applies the last position again.
        cell.GameObject.SetActive(true);
        scene.Step(2);
        Assert.Equal(x, ((Engine.UI.RectTransform)cell.Transform).AnchoredPosition.X, 1);
    }
}
