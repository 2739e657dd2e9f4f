using Tamsel.Balance;
using Tamsel.Tests.Data;

namespace Tamsel.Tests.Content;

/// <summary>A new player's party, without power-ups, cannot carry a later area.</summary>
public sealed class FreshPartyTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(21)]
    public async Task ANewPlayersPartyWithoutPowerUpsLosesALaterArea(int stageId)
    {
        BattleRecord battle = await CampaignPlayer.PlayFreshAsync(1, TestEnvironment.AssetsRoot, stageId);

        Assert.False(battle.Won);
    }
}
