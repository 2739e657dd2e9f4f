/*
 * Loads the master tables in parallel by starting every listed WarmUp and waiting for them
 * together. A table added to the game needs its WarmUp in this list, or its readers find nothing
 * loaded.
 */
namespace Tamsel.Data;

public static class MasterDataInitializer
{
    public static async Task Initialize()
    {
        // All loads start at once; the first failure ends the step, and loads still running go on.
        var tasks = new[]
        {
            AreaData.WarmUp(),
            AreaNameData.WarmUp(),
            CharacterData.WarmUp(),
            CharacteristicData.WarmUp(),
            CharacteristicRelationData.WarmUp(),
            CharacterPowerUpCostData.WarmUp(),
            EnemySummonData.WarmUp(),
            HomeImageData.WarmUp(),
            HomeMotionData.WarmUp(),
            LevelPointData.WarmUp(),
            LocalizedTextData.WarmUp(),
            PowerUpPointData.WarmUp(),
            SpecialAttackCostData.WarmUp(),
            SpecialAttackData.WarmUp(),
            StageData.WarmUp(),
            HelpData.WarmUp(),
        };
        await WhenAllFailFast(tasks);
    }

    /// <summary>
    /// Task.WhenAll would report a failure only after the slowest load had ended.
    /// </summary>
    private static async Task WhenAllFailFast(Task[] tasks)
    {
        var pending = new List<Task>(tasks);
        while (pending.Count > 0)
        {
            Task finished = await Task.WhenAny(pending);
            // Without the removal, WhenAny would return the same finished task again and the loop
            // would not end.
            pending.Remove(finished);
            // WhenAny does not throw for a failed task; this await rethrows its exception.
            await finished;
        }
    }
}
