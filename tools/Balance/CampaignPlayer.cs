using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Storage;
using Engine.Tasks;
using Tamsel.Asset;
using Tamsel.Battle;
using Tamsel.Data;
using Tamsel.Sound;
using Tamsel.View;

namespace Tamsel.Balance;

/// <summary>
/// A headless player of the whole game with a plain strategy: in battle it summons what it can
/// afford in party order, levels up when nothing can be summoned, and fires the special when it is
/// ready; between battles it takes the result's rewards, spends its coins like a careful player
/// (always the cheapest useful power-up) and fields its strongest party; a lost stage is retried.
/// </summary>
public sealed class CampaignPlayer
{
    /// <summary>A stage still lost after this many battles is given up and the campaign goes on.</summary>
    public const int MaxBattlesPerStage = 6;

    /// <summary>A battle still running after this much battle time counts as lost.</summary>
    public const double MaxBattleSeconds = 900;

    private readonly int _seed;
    private readonly string _assetsRoot;
    private readonly TextWriter? _log;
    private HeadlessHost _host = null!;
    private ViewManager _views = null!;
    private readonly RandomSource _rewardRandom;
    private int _battleCount;

    private CampaignPlayer(int seed, string assetsRoot, TextWriter? log)
    {
        _seed = seed;
        _assetsRoot = assetsRoot;
        _log = log;
        _rewardRandom = new RandomSource(seed);
    }

    /// <summary>Plays stages 1 to <paramref name="lastStageId"/> in order from a new player's save, in a game context of its own.</summary>
    public static async Task<List<StageRecord>> PlayAsync(int seed, string assetsRoot, int lastStageId = 30, TextWriter? log = null)
    {
        var folder = Directory.CreateTempSubdirectory("tamsel-balance-");
        var outside = SynchronizationContext.Current;
        try
        {
            var context = new GameContext(DataFolder.Resolve(folder.FullName));
            using var entered = GameContext.Enter(context);
            MasterDataLoader.source = new DirectoryMasterDataSource(assetsRoot);
            await MasterDataInitializer.Initialize();
            await UserData.Load();
            return await OnOwnThread(() => new CampaignPlayer(seed, assetsRoot, log).PlayStages(lastStageId));
        }
        finally
        {
            // The engine makes its main-thread context current; the caller's next await must not wait on it.
            SynchronizationContext.SetSynchronizationContext(outside);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>One battle of <paramref name="stageId"/> by a new player who has bought nothing, in a game context of its own.</summary>
    public static async Task<BattleRecord> PlayFreshAsync(int seed, string assetsRoot, int stageId)
    {
        var folder = Directory.CreateTempSubdirectory("tamsel-balance-");
        var outside = SynchronizationContext.Current;
        try
        {
            var context = new GameContext(DataFolder.Resolve(folder.FullName));
            using var entered = GameContext.Enter(context);
            MasterDataLoader.source = new DirectoryMasterDataSource(assetsRoot);
            await MasterDataInitializer.Initialize();
            await UserData.Load();
            return await OnOwnThread(() =>
            {
                var player = new CampaignPlayer(seed, assetsRoot, null);
                player.StartHost();
                return player.PlayBattle(stageId);
            });
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outside);
            folder.Delete(recursive: true);
        }
    }

    // The frames wait for the engine's worker jobs, which run on the thread pool: played on a pool
    // thread of a busy machine, that wait can starve the pool of the thread the jobs need.
    private static Task<T> OnOwnThread<T>(Func<T> play) =>
        Task.Factory.StartNew(play, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private void StartHost()
    {
        _host = new HeadlessHost(_seed, assetsRoot: _assetsRoot);
        GameTemplates.Register(AssetCatalogue.Of(_host.Runtime));
        new GameObject(nameof(AssetManager)).AddComponent<AssetManager>();
        SoundManager.CreateInScene();
        _views = ViewManager.Create();
        _host.Step();
        _views.Init();
        foreach (var tips in Enum.GetValues<UserData.TipsType>())
        {
            UserData.instance.UpdateReadTips(tips).Forget();
        }

        _host.Step();
    }

    private List<StageRecord> PlayStages(int lastStageId)
    {
        StartHost();
        var records = new List<StageRecord>();
        foreach (var stage in StageData.GetDataList()!.Where(s => s.Id <= lastStageId).OrderBy(static s => s.Id))
        {
            var record = new StageRecord { StageId = stage.Id, AreaId = stage.AreaId };
            records.Add(record);
            while (record.Battles.Count < MaxBattlesPerStage && !record.Won)
            {
                FieldStrongestParty();
                var battle = PlayBattle(stage.Id);
                record.Battles.Add(battle);
                record.CoinsEarned += Rewards.Grant(stage, battle, _rewardRandom);
                if (battle.Won)
                {
                    UserData.instance.UpdateClearedStage(stage.Id);
                }

                record.CoinsSpent += SpendCoins();
            }

            record.Strength = Strength();
            _log?.WriteLine($"seed {_seed} stage {stage.Id}: {(record.Won ? "won" : "LOST")} after {record.Battles.Count} battle(s), {string.Join(" ", record.Battles.Select(static b => $"{b.Seconds:F0}s"))}; earned {record.CoinsEarned}, spent {record.CoinsSpent}; {record.Strength}");
        }

        return records;
    }

    private BattleRecord PlayBattle(int stageId)
    {
        _host.SetSeed(_seed * 1000 + ++_battleCount);
        _views.StartView<BattleView>(new BattleParam(stageId, false), true);
        var previous = BattleManager.instance;
        if (!_host.StepUntil(() => BattleManager.instance is { IsPlayUpdate: true } manager && manager != previous, 1200))
        {
            throw new InvalidOperationException($"The battle of stage {stageId} did not start.");
        }

        var manager = BattleManager.instance!;
        var player = manager.GetPlayerController()!;
        var limit = (int)(MaxBattleSeconds * 60);
        for (var frame = 0; frame < limit && !manager.IsGameOver; frame++)
        {
            if (manager.IsPlayUpdate)
            {
                Decide(player);
            }

            _host.Step();
        }

        var mine = manager.GetFortObject(BattleDefine.Side.Player)!;
        var theirs = manager.GetFortObject(BattleDefine.Side.Enemy)!;
        var record = new BattleRecord(
            manager.IsWon == true,
            manager.PlayTime,
            mine.HitPointMax == 0 ? 0 : mine.HitPointNow / (float)mine.HitPointMax,
            theirs.HitPointMax == 0 ? 0 : theirs.HitPointNow / (float)theirs.HitPointMax,
            !manager.IsGameOver);

        // The result screen is not played here: the next battle replaces this one.
        return record;
    }

    // The plain strategy, once a frame.
    private static void Decide(PlayerController player)
    {
        if (player.SpecialType != 0 && player.SpecialCoolTime <= 0)
        {
            player.OnClickSpecial();
            return;
        }

        for (var i = 0; i < player.Slots.Count; i++)
        {
            if (player.Slots[i].IsSummonPossible)
            {
                player.SummonCharacter(i);
                return;
            }
        }

        if (player.IsLevelUpLit && player.PlayerLevel < player.PlayerLevelMax)
        {
            player.OnClickLevelup();
        }
    }

    /// <summary>The owned characters a summon can afford under the fort's cost limit, strongest first, as many as the party has slots; the newest special attack.</summary>
    private static void FieldStrongestParty()
    {
        var user = UserData.instance;
        var limit = LevelPointData.GetCostLimitForFortMaxLevel(user.point.fortMaxLevel);
        var members = user.GetCharacterList()
            .Where(c => c.character is { } row && row.SummonCost <= limit)
            .OrderByDescending(static c => Power(c))
            .Take(user.point.GetUnlockedCharacterSlot())
            .Select(static c => c.characterId)
            .ToList();
        while (members.Count < UserPartyData.MAX_PARTY_CHARACTER)
        {
            members.Add(0);
        }

        var special = user.GetSpecialAttackList().MaxBy(static s => s.specialAttackId)?.specialAttackId ?? 1;
        var parties = user.GetPartyList();
        parties[user.SelectedParty] = new UserPartyData(members, special);
        user.UpdatePartyAndSave(parties).Forget();
    }

    // Hit points times attack per second at the character's level: what a unit brings to a lane.
    private static double Power(UserCharacterData owned)
    {
        var row = owned.character!;
        var hp = row.BaseHp + (double)row.HpStep * (owned.level - 1);
        var attack = row.BaseAttack + (double)row.AttackStep * (owned.level - 1);
        return hp * attack / Math.Max(1, row.AttackInterval);
    }

    /// <summary>Buys the cheapest useful power-up while the coins last, through the save record's try-pay; returns the coins spent.</summary>
    private static long SpendCoins()
    {
        var user = UserData.instance;
        long spent = 0;
        while (true)
        {
            var party = user.GetSelectedParty()!.GetUserCharacterList().Where(static c => c.characterId != 0).ToList();
            var options = new List<(int Cost, Action Apply)>();
            foreach (var member in party)
            {
                if (!member.isMaxLevel)
                {
                    options.Add((member.levelUpCost, () => member.SetLevel(member.level + 1)));
                }
            }

            var special = user.GetUserSpecialAttackBySpecialAttackId(user.GetSelectedParty()!.specialAttackId);
            if (special is { isMaxLevel: false })
            {
                options.Add((special.levelUpCost, () => special.SetLevel(special.level + 1)));
            }

            var point = user.point;
            foreach (var parameter in Enum.GetValues<PowerUpPointData.PointParameter>())
            {
                // Party slots are worth buying only for characters waiting for one.
                if (parameter == PowerUpPointData.PointParameter.CharacterSlot && user.GetCharacterList().Count <= point.GetUnlockedCharacterSlot())
                {
                    continue;
                }

                if (!point.IsMaxLevel(parameter))
                {
                    var level = point.GetLevelByType(parameter);
                    options.Add((point.GetNextLevelCost(parameter), () => SetPoint(point, parameter, level + 1)));
                }
            }

            var cheapest = options.Where(static o => o.Cost > 0).OrderBy(static o => o.Cost).FirstOrDefault();
            if (cheapest.Apply is null || !user.AddCoin(-cheapest.Cost))
            {
                return spent;
            }

            cheapest.Apply();
            spent += cheapest.Cost;
        }
    }

    private static void SetPoint(UserPointData point, PowerUpPointData.PointParameter parameter, int level)
    {
        switch (parameter)
        {
            case PowerUpPointData.PointParameter.FortMaxLevel:
                point.SetFortMaxLevel(level);
                break;
            case PowerUpPointData.PointParameter.FortHp:
                point.SetFortHp(level);
                break;
            case PowerUpPointData.PointParameter.CharacterSlot:
                point.SetCharacterSlot(level);
                break;
            case PowerUpPointData.PointParameter.CostIncreaseBonus:
                point.SetCostIncreaseBonus(level);
                break;
        }
    }

    private static string Strength()
    {
        var user = UserData.instance;
        var party = user.GetSelectedParty()!;
        var levels = string.Join("/", party.GetUserCharacterList().Where(static c => c.characterId != 0).Select(static c => $"{c.characterId}:{c.level}"));
        var p = user.point;
        return $"party {levels}, special {party.specialAttackId}:{party.specialAttack.level}, fort max {p.fortMaxLevel} hp {p.fortHp} slots {p.characterSlot} rate {p.costIncreaseBonus}";
    }
}
