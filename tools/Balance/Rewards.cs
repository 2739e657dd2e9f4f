using Engine;
using Tamsel.Battle;
using Tamsel.Data;

namespace Tamsel.Balance;

/// <summary>The result screen's own reward rules, drawn and granted without the screen (and without its advert's extra draws).</summary>
internal static class Rewards
{
    /// <summary>Draws the battle's rewards, puts them in the save record and returns the coins among them.</summary>
    public static long Grant(StageData stage, BattleRecord battle, RandomSource random)
    {
        var holder = new GameObject(nameof(Rewards));
        try
        {
            var rules = holder.AddComponent<BattleResultView>();
            rules._random = random;
            var param = new BattleResultView.Param
            {
                isWon = battle.Won,
                stageId = stage.Id,
                clearSeconds = (int)battle.Seconds,
                remainedMyFortHp = battle.MyFortShare,
                remainedEnemyFortHp = battle.EnemyFortShare,
            };
            var rewards = battle.Won ? rules.DrawWonRewards(param) : rules.DrawLostRewards(param);
            UserData.instance.UpdateOwned(rewards);
            return rewards.Where(static r => r.category == ItemData.Category.Coin).Sum(static r => (long)r.amount);
        }
        finally
        {
            EngineObject.Destroy(holder);
        }
    }
}
