/*
 * Checks the shipped summon costs against the cost limits opened by the fort's max-level power-up,
 * from the level in the loaded user data up to the power-up's top level. Each group's first
 * variation must fit the starting limit and its fifth must not, while the top limit must fit every
 * character.
 */
using Tamsel.Data;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>The shipped costs and limits give the fort's max-level power-up something to unlock.</summary>
public sealed class CostLimitContentTests
{
    [Fact]
    public async Task EveryGroupsStrongestVariationNeedsTheMaxLevelPowerUpAndTheTopLevelCoversAll()
    {
        using GameScope scope = await GameScope.EnterAsync();
        int start = UserData.instance.point.fortMaxLevel;
        int top = PowerUpPointData.GetMaxLevelByType(PowerUpPointData.PointParameter.FortMaxLevel);
        int startLimit = LevelPointData.GetCostLimitForFortMaxLevel(start);
        for (int group = 1; group <= 7; group++)
        {
            // Ids run in blocks of five: group 3 holds ids 11 to 15, so 11 is its first variation
            // and 15 its fifth.
            CharacterData first = CharacterData.GetDataById((group - 1) * 5 + 1)!;
            CharacterData strongest = CharacterData.GetDataById((group - 1) * 5 + 5)!;
            Assert.True(first.SummonCost <= startLimit, $"group {group}'s first variation is summonable from the start");
            Assert.True(strongest.SummonCost > startLimit, $"group {group}'s strongest variation needs the power-up");
        }

        Assert.All(CharacterData.dataList!, c => Assert.True(c.SummonCost <= LevelPointData.GetCostLimitForFortMaxLevel(top), $"character {c.Id}"));

        // Each step of the power-up up to the one that covers everybody unlocks somebody.
        int everybody = Enumerable.Range(start, top - start + 1).First(l => CharacterData.dataList!.All(c => c.SummonCost <= LevelPointData.GetCostLimitForFortMaxLevel(l)));
        for (int level = start + 1; level <= everybody; level++)
        {
            int below = LevelPointData.GetCostLimitForFortMaxLevel(level - 1);
            int limit = LevelPointData.GetCostLimitForFortMaxLevel(level);
            // A cost must lie above the previous limit and at or below the new one, so a step that
            // raises the limit past no character's cost fails.
            Assert.Contains(CharacterData.dataList!, c => c.SummonCost > below && c.SummonCost <= limit);
        }
    }
}
