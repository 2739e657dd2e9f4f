using Tamsel.Data;
using Tamsel.Localize;
using Tamsel.Tests.Data;
using Tamsel.View;

namespace Tamsel.Tests.Screens.Party;

/// <summary>Whether the party screens call a character summonable, over tables where the fort's power-up level and the in-battle level differ.</summary>
public sealed class PartyCostRuleTests
{
    // Runs inside the test's own scope: an async helper that entered it would end it on return.
    private static Task LoadTables()
    {
        MasterDataLoader.source = new MemorySource()
            .Add("level_point", """{"LevelPoints":[{"Level":1,"CostLimit":200,"LevelUpCost":50},{"Level":2,"CostLimit":500,"LevelUpCost":50},{"Level":3,"CostLimit":800,"LevelUpCost":0}]}""")
            .Add("power_up_point", """{"PowerUpPoints":[{"Level":1,"MaxLevel":2,"MaxLevelNeededCoin":100,"PartyMemberAmount":6},{"Level":2,"MaxLevel":3,"MaxLevelNeededCoin":0,"PartyMemberAmount":6}]}""");
        return Task.WhenAll(LevelPointData.WarmUp(), PowerUpPointData.WarmUp());
    }

    [Fact]
    public async Task AStrongVariationIsSummonableOnlyOnceTheFortAllowsIt()
    {
        using GameScope scope = await GameScope.EnterAsync();
        await LoadTables();
        var expensive = CharacterData.dataList!.First(c => c.SummonCost is > 500 and <= 800);
        var owned = new UserCharacterData(expensive.Id, 1);
        UserData.instance.point.SetFortMaxLevel(1);
        Assert.False(PartyTopCharacterCell.IsAbleToSummon(owned));
        UserData.instance.point.SetFortMaxLevel(2);
        Assert.True(PartyTopCharacterCell.IsAbleToSummon(owned));
    }

    [Theory]
    [InlineData(450, 2)]
    [InlineData(800, 3)]
    [InlineData(900, 0)]
    public async Task TheNoticeNamesTheLowestLevelThatCoversTheCost(int summonCost, int level)
    {
        using GameScope scope = await GameScope.EnterAsync();
        await LoadTables();
        var first = LocalizeUtil.GetLocalizedString("cannot_summon_text_1");
        var text = PartyTopCharacterCell.WarningText(summonCost);
        if (level == 0)
        {
            // No level reaches the cost: only the first line.
            Assert.Equal(first, text);
            return;
        }

        var second = string.Format(LocalizeUtil.GetLocalizedString("cannot_summon_text_2"), $"<#00AFFD>{level}</color>");
        Assert.Equal(first + "\n" + second, text);
    }
}
