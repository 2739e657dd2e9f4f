using Engine;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Tests.Data;
using Kind = Tamsel.Battle.BattleManager.BattleEventKind;

namespace Tamsel.Tests.Battle;

/// <summary>Whole battles played headless from the battle view's opening to the game over, with a scripted player.</summary>
public sealed class BattleRoadTests
{
    private const int Seed = 20261229;

    [Fact]
    public async Task AScriptedBattleReachesItsEventsAtTheirStepsAndEndsInAWin()
    {
        var run = await Play(Seed, null, null);

        var events = run.Events;
        // Stage 1's script: two summons 300 cs apart, then 600 cs and 450 cs. A float counter of
        // 1/60 steps reaches 3 s in step 181, 6 s in 360 and 4.5 s in 270.
        Assert.Equal(new[] { 181, 362, 722, 992 }, events.Where(e => e.Kind == Kind.EnemySummon).Take(4).Select(e => e.Step));
        Assert.Equal(new[] { 1, 1, 11, 21 }, events.Where(e => e.Kind == Kind.EnemySummon).Take(4).Select(e => e.Value));
        // The party's special attack charges for its first 20 s: ready in step 1201.
        Assert.Equal(1201, events.First(e => e.Kind == Kind.SpecialReady).Step);
        Assert.Contains(events, e => e.Kind == Kind.LevelUpPossible);
        Assert.True(events.Exists(e => e.Kind == Kind.FortWarning), string.Join(", ", events));
        var over = Assert.Single(events, e => e.Kind == Kind.GameOver);
        Assert.Equal(1, over.Value);
        Assert.Equal(run.Trace.Count, over.Step);
        Assert.True(run.ResultRequested, "The game over did not ask for the result screen.");
    }

    [Fact]
    public async Task TheSameSeedGivesTheSameTraceAndAPauseOrAnotherPresentationStreamOnlyShiftsIt()
    {
        var first = await Play(Seed, null, null);
        var again = await Play(Seed, null, null);
        Assert.Equal(first.Trace, again.Trace);

        var paused = await Play(Seed, pauseAtStep: 900, null);
        Assert.Equal(first.Trace, paused.Trace);
        Assert.Equal(first.Events, paused.Events);

        var otherPresentation = await Play(Seed, null, presentationSeed: 7);
        Assert.Equal(first.Trace, otherPresentation.Trace);

        var otherSeed = await Play(Seed + 1, null, null);
        Assert.NotEqual(first.Trace, otherSeed.Trace);
    }

    private sealed record Run(List<string> Trace, List<BattleEvent> Events, bool ResultRequested);

    // Each battle is a game of its own: a fresh context with a new player's save.
    private static async Task<Run> Play(int seed, int? pauseAtStep, int? presentationSeed)
    {
        var outside = SynchronizationContext.Current;
        using var scope = await GameScope.EnterAsync();
        try
        {
            return RunBattle(seed, pauseAtStep, presentationSeed);
        }
        finally
        {
            // The engine made its main-thread context current; the test's next await must not wait on it.
            SynchronizationContext.SetSynchronizationContext(outside);
        }
    }

    private static Run RunBattle(int seed, int? pauseAtStep, int? presentationSeed)
    {
        // A stronger party than a new player's, so the scripted battle ends within a few minutes.
        UserData.instance.GetUserCharacterByCharacterId(1)!.SetLevel(12);
        UserData.instance.GetUserCharacterByCharacterId(21)!.SetLevel(12);
        var scene = new BattleScene(seed);
        var manager = scene.Open(1);
        if (presentationSeed is { } other)
        {
            manager.PresentationRandom = new RandomSource(other);
        }

        var trace = new List<string>();
        var player = manager.GetPlayerController()!;
        var paused = false;
        for (var frame = 0; frame < 30000 && !manager.IsGameOver; frame++)
        {
            if (manager.IsPlayUpdate)
            {
                if (pauseAtStep == manager.StepCount && !paused)
                {
                    paused = true;
                    manager.PauseBattle();
                    scene.Host.Step(90);
                    manager.RestartBattle();
                }

                Script(manager, player);
            }

            var before = manager.StepCount;
            scene.Host.Step();
            if (manager.StepCount != before)
            {
                trace.Add(BattleScene.TraceLine(manager));
            }
        }

        Assert.True(manager.IsGameOver, "The battle did not end: " + string.Join("\n", trace.Where((_, i) => i % 600 == 0)));
        var events = manager.Events.ToList();
        var requested = scene.Host.StepUntil(() => BattleManager.instance is null, 900);
        return new Run(trace, events, requested);
    }

    // Summons whatever is lit, levels up when the cost allows it, fires the special when it is ready.
    private static void Script(BattleManager manager, PlayerController player)
    {
        if (player.IsLevelUpLit && player.PlayerLevel < 3)
        {
            player.OnClickLevelup();
        }

        // Saves up for the first level before summoning.
        if (player.PlayerLevel < 2)
        {
            return;
        }

        for (var i = 0; i < player.Slots.Count; i++)
        {
            if (player.Slots[i].IsSummonPossible)
            {
                player.SummonCharacter(i);
            }
        }

        if (player.SpecialType != 0 && player.SpecialCoolTime == 0)
        {
            player.OnClickSpecial();
        }
    }
}
