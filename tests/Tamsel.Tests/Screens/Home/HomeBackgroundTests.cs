/*
 * Tests the background widget in its two modes and the loading of the saved home settings. Home
 * mode places a front and a back picture from the stage's table row and shows a fort for the hit
 * point level; result mode centres the pictures on given screen positions. Setup and load calls
 * return tasks that finish while the scene is stepped, so the tests step until completion before
 * asserting. The catalogue's reference counts show whether the widget has let go of its pictures.
 */
using System.Numerics;
using Engine.UI;
using Tamsel.Data;
using Tamsel.Utility;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Home;

public sealed class HomeBackgroundTests
{
    private static RectTransform Rect(Image image) => (RectTransform)image.Transform;

    [Theory]
    [InlineData(1, 1, "bg_battle_0101")]
    [InlineData(4, 2, "bg_battle_0104")]
    [InlineData(10, 3, "bg_battle_0205")]
    public void HomeModeStandsBothPicturesAtTheirRowsAndShowsTheFortOfTheHitPointLevel(int stageId, int fortSize, string picture)
    {
        using var scene = WidgetScene.Enter();
        var widget = HomeBackground.Build(scene.Canvas);
        // Looks up the first level with the wanted fort size, so the case follows the table
        // instead of a fixed level number. The level must be set before the setup call that picks
        // the fort.
        var level = PowerUpPointData.dataList!.First(r => r.BaseHpBaseSize == fortSize).Level;
        UserData.instance.point.SetFortHp(level);
        var row = HomeImageData.dataList!.First(r => r.StageId == stageId);

        var setup = widget.SetupAsHomeBackground(stageId);
        scene.StepUntil(() => setup.IsCompleted);

        Assert.True(setup.IsCompletedSuccessfully, setup.Exception?.ToString());
        Assert.Equal(picture + "_front", widget._foreground.Sprite!.Name);
        Assert.Equal(picture + "_back", widget._background.Sprite!.Name);
        Assert.Equal(new Vector2(1, 0.5f), Rect(widget._foreground).Pivot);
        Assert.Equal(new Vector2(row.ForegroundXPosition, -42), Rect(widget._foreground).AnchoredPosition);
        Assert.Equal(new Vector2(row.BackgroundXPosition, -42), Rect(widget._background).AnchoredPosition);
        // Compares the three flags together, so a second fort left visible fails as well as a
        // missing one.
        Assert.Equal(new[] { fortSize == 1, fortSize == 2, fortSize == 3 }, new[] { widget._fort1.ActiveSelf, widget._fort2.ActiveSelf, widget._fort3.ActiveSelf });
        Assert.True(widget._homeImageObject.ActiveSelf);
        Assert.True(widget._isInitialized);
    }

    [Fact]
    public void SettingUpAgainReleasesThePairItHoldsAndAStageWithoutRowLeavesNoPictureBehind()
    {
        using var scene = WidgetScene.Enter();
        var widget = HomeBackground.Build(scene.Canvas);
        var first = widget.SetupAsHomeBackground(1);
        scene.StepUntil(() => first.IsCompleted);
        // One reference, held by the widget; the counts below must fall to zero once another stage
        // replaces this one.
        Assert.Equal(1, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0101_front"));

        var second = widget.SetupAsHomeBackground(4);
        scene.StepUntil(() => second.IsCompleted);
        Assert.Equal(0, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0101_front"));
        Assert.Equal(0, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0101_back"));
        Assert.Equal(1, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0104_back"));

        // Stage 2 has no home_image row: the held pair goes, and the images do not keep drawing it.
        Assert.DoesNotContain(HomeImageData.dataList!, r => r.StageId == 2);
        var third = widget.SetupAsHomeBackground(2);
        scene.StepUntil(() => third.IsCompleted);
        Assert.Equal(0, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0104_front"));
        Assert.Equal(0, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0104_back"));
        // Releasing the sprites is not enough: an image still pointing at one would go on drawing
        // a picture nobody holds.
        Assert.Null(widget._foreground.Sprite);
        Assert.Null(widget._background.Sprite);
        Assert.False(widget._isInitialized);
        Assert.True(widget._homeImageObject.ActiveSelf);
    }

    [Fact]
    public void ResultModeHidesTheHomeLayerAndCentresThePicturesOnTheGivenScreenPositions()
    {
        using var scene = WidgetScene.Enter();
        var widget = HomeBackground.Build(scene.Canvas);
        // Switched on by hand to show that result mode hides the layer object without touching the
        // fort's own flag.
        widget._fort2.SetActive(true);
        scene.Step();

        // The widget fills the 1280-wide canvas, so screen x 640 is its local 0.
        var setup = widget.SetupAsBattleResultBackground(3, (900f, 200f));
        scene.StepUntil(() => setup.IsCompleted);

        Assert.False(widget._homeImageObject.ActiveSelf);
        Assert.True(widget._fort2.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, 0.5f), Rect(widget._background).Pivot);
        Assert.Equal("bg_battle_0103_front", widget._foreground.Sprite!.Name);
        // Screen x minus 640: 900 gives 260 for the front picture and 200 gives -440 for the back
        // one.
        Assert.Equal(260f, widget._foreground.Transform.LocalPosition.X, 2);
        Assert.Equal(-440f, widget._background.Transform.LocalPosition.X, 2);
        Assert.Equal(0f, widget._background.Transform.LocalPosition.Y, 2);

        // Destroying the widget must release both pictures too; the counts are read after one more
        // frame.
        Engine.EngineObject.Destroy(widget.GameObject);
        scene.Step();
        Assert.Equal(0, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0103_front"));
        Assert.Equal(0, scene.Catalogue.ReferenceCount<Engine.Graphics.Sprite>("StageBg/bg_battle_0103_back"));
    }

    /// <summary>
    /// Short character lists are filled with 0 up to six slots and longer ones are cut to six. A
    /// background that is missing, unknown (999) or not a background stage (2) falls back to 1,
    /// while 7 is kept.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 1, 21, 0, 0, 0, 0 }, 1)]
    [InlineData("{\"characters\":[1,21,0,0,0,0]}", new[] { 1, 21, 0, 0, 0, 0 }, 1)]
    [InlineData("{\"characters\":[21],\"background\":999}", new[] { 21, 0, 0, 0, 0, 0 }, 1)]
    [InlineData("{\"characters\":[1,21,0,0,0,0,1,21],\"background\":1}", new[] { 1, 21, 0, 0, 0, 0 }, 1)]
    [InlineData("{\"characters\":[1,21,0,0,0,0],\"background\":2}", new[] { 1, 21, 0, 0, 0, 0 }, 1)] // a stage that is no background
    [InlineData("{\"characters\":[1,21,0,0,0,0],\"background\":7}", new[] { 1, 21, 0, 0, 0, 0 }, 7)]
    public void HomeSettingsLoadWithSixSlotsAndAnOwnedBackground(string? stored, int[] characters, int background)
    {
        using var scene = WidgetScene.Enter();
        // With null nothing is saved, so Load has to produce the defaults by itself.
        if (stored is not null)
        {
            // The name must end in the current user id for Load to find the file; the case with
            // background 7 proves it was read, since the fallback is 1.
            var file = "UserHomeSettingData_" + UserData.userId;
            var save = LocalDataUtil.SaveBytes(file, System.Text.Encoding.UTF8.GetBytes(stored), SecretConfig.USER_DATA_ENCRYPT_KEY);
            scene.StepUntil(() => save.IsCompleted);
        }

        var load = UserHomeSettingData.Load();
        scene.StepUntil(() => load.IsCompleted);
        Assert.True(load.IsCompletedSuccessfully, load.Exception?.ToString());

        var settings = UserHomeSettingData.instance;
        Assert.Equal(characters, settings.GetCharacterList().Select(c => c.characterId));
        Assert.Equal(background, settings.background!.backgroundId);
    }
}
