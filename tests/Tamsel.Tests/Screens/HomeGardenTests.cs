/*
 * Drives a home garden of 1000 by 200 and checks which characters are shown, how they walk, how
 * they leave and how their motions are drawn. Each test enters its own WidgetScene and builds the
 * garden on its canvas; where a setup, walk or exit is started, the test steps the scene until
 * that task should have ended. Walks are started directly on a character rather than waited for,
 * so chance has no part in them.
 */
using System.Numerics;
using Engine.Graphics;
using Tamsel.Data;
using Tamsel.Tests.View.Widgets;
using Tamsel.View;

namespace Tamsel.Tests.Screens;

public sealed class HomeGardenTests
{
    [Fact]
    public void EmptySlotsAreHiddenAndEarlierSlotsDrawInFront()
    {
        using var scene = WidgetScene.Enter();
        // The ids fill the six slots in order, 0 meaning an empty one. The current background is
        // passed back in so that only the characters change, and this must be saved before the
        // garden's setup reads it.
        _ = UserHomeSettingData.instance.UpdateAndSave([1, 0, 21, 0, 0, 0], UserHomeSettingData.instance.background!.backgroundId);
        var garden = HomeGarden.Build(scene.Canvas, new Vector2(1000, 200), Vector2.Zero);
        var setup = garden.Setup();
        scene.StepUntil(() => setup.IsCompleted);

        Assert.True(setup.IsCompletedSuccessfully, setup.Exception?.ToString());
        Assert.Equal([true, false, true, false, false, false], garden._characterList.Select(c => c.GameObject.ActiveSelf));
        Assert.All(garden._characterList.Where(c => c.GameObject.ActiveSelf), c => Assert.InRange(c.Transform.LocalPosition.X, -500, 500));
    }

    // Shipped walks last 3 s at 50 units a second, in a garden 1000 wide (edges at -500 and 500).
    [Theory]
    [InlineData(true, 400f, 500f, 450f, -1f)]
    [InlineData(true, -100f, 0f, 50f, 1f)]
    [InlineData(false, -480f, -500f, -370f, 1f)]
    public void AWalkTurnsOnceAtTheEdgeAndLastsItsDuration(bool right, float startX, float xAtTwoSeconds, float endX, float endFacing)
    {
        using var scene = WidgetScene.Enter();
        var garden = HomeGarden.Build(scene.Canvas, new Vector2(1000, 200), Vector2.Zero);
        var character = garden._characterList[0];
        var setup = character.Setup(1, false, 6, new RectangleF(-500, -100, 1000, 200));
        scene.StepUntil(() => setup.IsCompleted);
        // Placed after setup so that the walk starts from a known x. From 400, two seconds at 50 a
        // second reach the edge at 500, and the third second leads back to 450, facing -1.
        character.Transform.LocalPosition = new Vector3(startX, 0, 0);

        using var cts = new CancellationTokenSource();
        var walk = right ? character.DoGoingRight(cts.Token) : character.DoGoingLeft(cts.Token);
        scene.StepSeconds(2);
        // The leftward walk turns after 0.4 s, so at two seconds it is already heading back, near
        // -420; the middle position is compared for rightward walks only.
        if (right)
        {
            Assert.Equal(xAtTwoSeconds, character.Transform.LocalPosition.X, 1f);
        }

        scene.StepUntil(() => walk.IsCompleted, 90);
        Assert.True(walk.IsCompletedSuccessfully);
        Assert.Equal(endX, character.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(endFacing, character.Transform.LocalScale.X);
    }

    [Fact]
    public void PutAwayStopsAWalkAndSendsTheCharacterOffToTheRight()
    {
        using var scene = WidgetScene.Enter();
        var garden = HomeGarden.Build(scene.Canvas, new Vector2(1000, 200), Vector2.Zero);
        var character = garden._characterList[0];
        var setup = character.Setup(1, false, 6, new RectangleF(-500, -100, 1000, 200));
        scene.StepUntil(() => setup.IsCompleted);
        character.Transform.LocalPosition = new Vector3(0, 0, 0);
        // The walk runs on the character's own loop token, which is how PutAway can cancel it; a
        // token made by the test would not be reached.
        var walk = character.DoGoingLeft(character.loopToken);
        scene.StepSeconds(1);

        var away = character.PutAway();
        scene.StepSeconds(1.1);
        Assert.True(away.IsCompletedSuccessfully);
        Assert.True(walk.IsCanceled);
        // One second to the left gives -50, and the exit then carries the character 1280 to the
        // right of there, within the 1.1 s stepped.
        Assert.Equal(-50 + 1280, character.Transform.LocalPosition.X, 2f);
        Assert.Equal(1f, character.Transform.LocalScale.X);
    }

    [Fact]
    public void MotionsAreDrawnByWeight()
    {
        using var scene = WidgetScene.Enter();
        var garden = HomeGarden.Build(scene.Canvas, new Vector2(1000, 200), Vector2.Zero);
        var counts = new Dictionary<HomeMotionData.HomeMotionType, int>();
        for (var i = 0; i < 10_000; i++)
        {
            var type = garden._characterList[0].DrawNextMotion()!.Value;
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }

        var total = HomeMotionData.dataList!.Sum(r => r.Weight);
        foreach (var row in HomeMotionData.dataList!)
        {
            // Shares are compared at two decimals. With 10,000 draws the standard deviation of a
            // share is at most 0.005, and a motion that was never drawn counts as 0.
            Assert.Equal(row.Weight / (double)total, counts.GetValueOrDefault(row.MotionType) / 10_000.0, 2);
        }
    }
}
