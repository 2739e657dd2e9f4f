using System.Reflection;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Tests.Battle;
using Tamsel.Tests.Screens;
using Tamsel.View;

namespace Tamsel.Tests.Performance;

/// <summary>
/// A screen left standing allocates nothing on the main thread once everything in it has played
/// once: the garbage collector then never pauses the frames. Counted in bytes, not time.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class SteadyFrameAllocationTests
{
    private const int WarmUpFrames = 3600;
    private const int MeasuredFrames = 1200;

    [Fact]
    public void TheHomeScreenWithItsCharactersWanderingAllocatesNothing()
    {
        using var game = RoadGame.Start(LocalizeUtil.Locale.en, UserData.TipsType.Home);
        game.Open<HomeView>();
        Assert.True(game.Host.IsActive("HomeCharacter1"));

        // A minute of motions: every motion and clip has been played by then.
        game.Host.Step(WarmUpFrames);
        var positions = Positions(game);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.NotEqual(positions, Positions(game));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public Task ABusyBattleAllocatesNothingBetweenSummons() => BattleScene.RunAsync(7, scene =>
    {
        var manager = scene.Open(1);
        var registry = manager.GetCharaController()!;

        // Two figures of every group a side, kept alive, with the stage's own script stopped.
        int[] groups = [1, 6, 11, 16, 21, 26, 31];
        var ids = groups.Concat(groups.Select(g => g + 1)).ToList();
        var setup = registry.Setup([ids, ids], manager.GetStageData()!.Duration, manager.FieldObject!.GetComponent<FieldController>()!.CharaLane);
        Assert.True(scene.Host.StepUntil(() => setup.IsCompleted, 600));
        foreach (var id in ids)
        {
            manager.SummonCharacter((int)BattleDefine.Side.Player, id, 10, 1f);
            manager.SummonCharacter((int)BattleDefine.Side.Enemy, id, 10, 1f);
        }

        typeof(EnemyController).GetField("_summonEnd", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(manager._enemyController, true);
        scene.Host.FrameStepped += _ =>
        {
            var units = registry.Characters;
            for (var i = 0; i < units.Count; i++)
            {
                units[i].HitPointNow = units[i].HitPointMax = 1_000_000_000;
            }
        };

        scene.Host.Step(WarmUpFrames);
        var steps = manager.StepCount;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Equal(2 * ids.Count, registry.Characters.Count);
        Assert.True(manager.StepCount > steps);
        Assert.Equal(0, allocated);
    });

    private static float[] Positions(RoadGame game) =>
        Enumerable.Range(1, 2).Select(i => game.Host.Find("HomeCharacter" + i)!.Transform.LocalPosition.X).ToArray();
}
