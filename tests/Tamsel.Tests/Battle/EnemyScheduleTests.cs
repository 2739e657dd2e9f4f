using Engine;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Tests.Data;
using Tamsel.Tests.Foundation;

namespace Tamsel.Tests.Battle;

/// <summary>The enemy's summon script, stepped as the battle steps it, over small hand-made scripts.</summary>
public sealed class EnemyScheduleTests
{
    // Not async itself, so the scope's context stays current for the test that calls it.
    private static Task<GameScope> WithScriptAsync(string rows) => LoadAsync(GameScope.EnterAsync(loadShippedTables: false), rows);

    private static async Task<GameScope> LoadAsync(Task<GameScope> entering, string rows)
    {
        var scope = await entering;
        MasterDataLoader.source = new MemorySource()
            .Add("stage", """{"Stages":[{"Id":1,"EnemySlot1":1,"EnemyLv1":1,"EnemySlot2":0,"EnemySlot3":6,"EnemyLv3":2,"EnemyGroupId":9}]}""")
            .Add("enemy_summon", "{\"EnemySummons\":[" + rows + "]}");
        await StageData.WarmUp();
        await EnemySummonData.WarmUp();
        return scope;
    }

    private static string Row(int sequence, int slot, int wait, int amount = 1, int looping = 0, int loopAmount = 0) =>
        $"{{\"Id\":{sequence},\"GroupId\":9,\"GroupSequenceNumber\":{sequence},\"SlotId\":{slot},\"WaitTime\":{wait},\"ConsecutiveSummonAmount\":{amount},\"IsLooping\":{looping},\"LoopAmount\":{loopAmount},\"IsBoss\":100}}";

    private static EnemyController SetUp(TestEngine engine)
    {
        var enemy = new GameObject("Enemy").AddComponent<EnemyController>();
        var setup = enemy.Setup(1);
        engine.Step(2);
        Assert.True(setup.IsCompletedSuccessfully);
        return enemy;
    }

    /// <summary>Steps as the battle does and answers the steps in which a unit was asked for.</summary>
    private static List<int> Steps(EnemyController enemy, int steps)
    {
        var at = new List<int>();
        for (var step = 1; step <= steps && !enemy.IsSummonEnd; step++)
        {
            var before = enemy.SummonedCount;
            enemy.AddWaitTime(BattleDefine.UpdateCoolTime);
            enemy.UpdateSummon();
            if (enemy.SummonedCount != before)
            {
                at.Add(step);
            }
        }

        return at;
    }

    // The wait counter is a single-precision float grown by 1/60 a step, so a wait is reached one
    // step later than whole sixtieths would say whenever the sum falls just short.
    [Theory]
    [InlineData(50, 30)]
    [InlineData(100, 61)]
    [InlineData(200, 121)]
    [InlineData(300, 181)]
    public async Task AWaitInHundredthsIsReachedInItsFloatStep(int waitTime, int step)
    {
        using var scope = await WithScriptAsync(Row(1, 1, waitTime, looping: -1));
        var engine = new TestEngine();
        var enemy = SetUp(engine);
        Assert.Equal(new[] { step }, Steps(enemy, 1000));
        Assert.True(enemy.IsSummonEnd);
    }

    [Fact]
    public async Task AJumpRowRunsItsBlockLoopAmountTimesThenGoesOnWithACountStartedAgain()
    {
        // Row 3 jumps to row 2 until the block has run three times; row 4 then ends the script.
        using var scope = await WithScriptAsync(string.Join(",", Row(1, 1, 10), Row(2, 3, 10), Row(3, 1, 10, looping: 2, loopAmount: 3), Row(4, 1, 10, looping: -1)));
        var engine = new TestEngine();
        var enemy = SetUp(engine);
        var steps = Steps(enemy, 10000);
        Assert.Equal(1 + 3 * 2 + 1, steps.Count);
        Assert.True(enemy.IsSummonEnd);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task AJumpRowWithALoopAmountOfOneOrLessNeverJumps(int loopAmount)
    {
        using var scope = await WithScriptAsync(string.Join(",", Row(1, 1, 10), Row(2, 1, 10, looping: 1, loopAmount: loopAmount)));
        var engine = new TestEngine();
        var enemy = SetUp(engine);
        Assert.Equal(2, Steps(enemy, 10000).Count);
        Assert.True(enemy.IsSummonEnd);
    }

    [Fact]
    public async Task AnEmptySlotLetsItsWaitsPassAndCountsWithoutAUnit()
    {
        // Slot 2 is empty and slot 7 does not exist: their rows still take their time and their count.
        using var scope = await WithScriptAsync(string.Join(",", Row(1, 2, 100, amount: 2), Row(2, 7, 100), Row(3, 3, 100)));
        var engine = new TestEngine();
        var enemy = SetUp(engine);
        var steps = Steps(enemy, 10000);
        Assert.Single(steps);
        Assert.InRange(steps[0], 4 * 60, 4 * 60 + 4);
        Assert.True(enemy.IsSummonEnd);
    }
}
