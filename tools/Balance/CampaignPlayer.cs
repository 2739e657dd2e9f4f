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
/// A headless player of the whole game with a plain strategy: in battle it fires the special when
/// it is ready and otherwise summons its party in turn, with a gauge level-up after each round;
/// between battles it takes the result's rewards, spends its coins like a careful player (a party
/// slot for a waiting character, otherwise the cheapest useful power-up, a newly won stronger
/// character included) and fields its strongest party, led by an anti-air against flyers; a lost
/// stage is retried.
/// </summary>
public sealed class CampaignPlayer
{
    /// <summary>A stage still lost after this many battles is given up and the campaign goes on.</summary>
    public const int MaxBattlesPerStage = 6;

    /// <summary>A battle still running after this much battle time counts as lost.</summary>
    public const double MaxBattleSeconds = 600;

    /// <summary>The in-battle level whose gauge an early answer to flyers must fit.</summary>
    private const int EarlyGaugeLevel = 2;

    private readonly int _seed;
    private readonly string _assetsRoot;
    private readonly TextWriter? _log;
    private HeadlessHost _host = null!;
    private ViewManager _views = null!;
    private readonly RandomSource _rewardRandom;
    private int _battleCount;
    private int _turn;

    private CampaignPlayer(int seed, string assetsRoot, TextWriter? log)
    {
        _seed = seed;
        _assetsRoot = assetsRoot;
        _log = log;
        _rewardRandom = new RandomSource(seed);
    }

    /// <summary>Plays stages 1 to <paramref name="lastStageId"/> in order from a new player's save, in a game context of its own.</summary>
    public static Task<List<StageRecord>> PlayAsync(int seed, string assetsRoot, int lastStageId = 30, TextWriter? log = null) =>
        PlayFromAsync(seed, assetsRoot, CampaignStart.NewPlayer, lastStageId, log);

    /// <summary>Plays stages <see cref="CampaignStart.FirstStageId"/> to <paramref name="lastStageId"/> from a player with what <paramref name="start"/> gives, the earlier stages cleared.</summary>
    public static Task<List<StageRecord>> PlayFromAsync(int seed, string assetsRoot, CampaignStart start, int lastStageId = 30, TextWriter? log = null)
    {
        ArgumentNullException.ThrowIfNull(start);
        return InGameOfItsOwn(assetsRoot, () => start.Apply(UserData.instance), () => new CampaignPlayer(seed, assetsRoot, log).PlayStages(start.FirstStageId, lastStageId));
    }

    /// <summary>One battle of <paramref name="stageId"/> by a new player who has bought nothing, in a game context of its own.</summary>
    public static Task<BattleRecord> PlayFreshAsync(int seed, string assetsRoot, int stageId) =>
        InGameOfItsOwn(assetsRoot, static () => { }, () =>
        {
            var player = new CampaignPlayer(seed, assetsRoot, null);
            player.StartHost();
            return player.PlayBattle(stageId);
        });

    // A new player's save in a temporary data folder, with the tables of assetsRoot loaded.
    private static async Task<T> InGameOfItsOwn<T>(string assetsRoot, Action prepare, Func<T> play)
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
            prepare();
            return await OnOwnThread(play);
        }
        finally
        {
            // The engine makes its main-thread context current; the caller's next await must not wait on it.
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

    private List<StageRecord> PlayStages(int firstStageId, int lastStageId)
    {
        StartHost();
        var records = new List<StageRecord>();
        foreach (var stage in StageData.GetDataList()!.Where(s => s.Id >= firstStageId && s.Id <= lastStageId).OrderBy(static s => s.Id))
        {
            var record = new StageRecord { StageId = stage.Id, AreaId = stage.AreaId };
            records.Add(record);
            while (record.Battles.Count < MaxBattlesPerStage && !record.Won)
            {
                FieldStrongestParty(stage);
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
        _turn = 0;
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

    // The plain strategy, once a frame: the special whenever it is ready; otherwise the party in
    // its fixed order, each member summoned in turn as soon as it can be (waiting for it, so the
    // dearer members come too), and after each round one level-up of the cost gauge.
    private void Decide(PlayerController player)
    {
        if (player.SpecialType != 0 && player.SpecialCoolTime <= 0)
        {
            player.OnClickSpecial();
            return;
        }

        for (var tries = 0; tries <= player.Slots.Count; tries++)
        {
            var turn = _turn % (player.Slots.Count + 1);
            if (turn == player.Slots.Count)
            {
                if (player.PlayerLevel >= player.PlayerLevelMax)
                {
                    _turn++;
                    continue;
                }

                if (player.IsLevelUpLit)
                {
                    player.OnClickLevelup();
                    _turn++;
                }

                return;
            }

            var slot = player.Slots[turn];
            var cost = CharacterData.GetDataById(slot.CharaId)?.SummonCost ?? 0;

            // An empty slot, or a member the gauge cannot hold yet, waits for a later round.
            if (slot.CharaId == 0 || cost > player.CostValueMax)
            {
                _turn++;
                continue;
            }

            if (slot.IsSummonPossible)
            {
                player.SummonCharacter(turn);
                _turn++;
            }

            return;
        }
    }

    /// <summary>
    /// The owned characters a summon can afford under the fort's cost limit, strongest first, as
    /// many as the party has slots, led by one that can hit flyers when the stage sends them (a
    /// careful player reads the stage's enemy list first); the newest special attack.
    /// </summary>
    private static void FieldStrongestParty(StageData stage)
    {
        var user = UserData.instance;
        var members = Fieldable(user)
            .OrderByDescending(static c => Power(c, c.level))
            .Take(user.point.GetUnlockedCharacterSlot())
            .ToList();
        // Against flyers, the strongest ally that hits them and that the gauge holds early in the
        // battle leads the order, so it is on the field before the flyers reach the fort.
        var early = LevelPointData.GetDataByLevel(EarlyGaugeLevel)?.CostLimit ?? 0;
        if (stage.GetEnemyDataList().Any(static e => IsFlyer(e.characterId))
            && Fieldable(user).Where(c => HitsFlyers(c.characterId) && c.character!.SummonCost <= early).MaxBy(static c => Power(c, c.level)) is { } archer)
        {
            members.RemoveAll(c => c.characterId == archer.characterId);
            members.Insert(0, archer);
            if (members.Count > user.point.GetUnlockedCharacterSlot())
            {
                members.RemoveAt(members.Count - 1);
            }
        }

        var ids = members.Select(static c => c.characterId).ToList();
        while (ids.Count < UserPartyData.MAX_PARTY_CHARACTER)
        {
            ids.Add(0);
        }

        var special = user.GetSpecialAttackList().MaxBy(static s => s.specialAttackId)?.specialAttackId ?? 1;
        var parties = user.GetPartyList();
        parties[user.SelectedParty] = new UserPartyData(ids, special);
        user.UpdatePartyAndSave(parties).Forget();
    }

    private static IEnumerable<UserCharacterData> Fieldable(UserData user)
    {
        var limit = LevelPointData.GetCostLimitForFortMaxLevel(user.point.fortMaxLevel);
        return user.GetCharacterList().Where(c => c.character is { } row && row.SummonCost <= limit);
    }

    private static bool IsFlyer(int characterId) => Has(characterId, BattleDefine.ExtraType.Air);

    private static bool HitsFlyers(int characterId) => IsFlyer(characterId) || Has(characterId, BattleDefine.ExtraType.AntiAir);

    private static bool Has(int characterId, BattleDefine.ExtraType type) =>
        CharacteristicRelationData.GetDataByCharaIdToExtraIdList(characterId).Any(id => CharacteristicData.GetDataById(id)?.TypeId == (int)type);

    // Hit points times attack per second at a level: what a unit brings to a lane.
    private static double Power(UserCharacterData owned, int level)
    {
        var row = owned.character!;
        var hp = row.BaseHp + (double)row.HpStep * (level - 1);
        var attack = row.BaseAttack + (double)row.AttackStep * (level - 1);
        return hp * attack / Math.Max(1, row.AttackInterval);
    }

    /// <summary>
    /// Buys the cheapest useful power-up while the coins last, through the save record's try-pay;
    /// returns the coins spent. Useful: a level of a fielded character, of the special in use, of
    /// a fort parameter, or of the benched character that at the same level would outdo the weakest
    /// fielded one most (the way a newly won, stronger character is raised into the party).
    /// </summary>
    private static long SpendCoins()
    {
        var user = UserData.instance;
        long spent = 0;
        while (true)
        {
            var party = user.GetSelectedParty()!.GetUserCharacterList().Where(static c => c.characterId != 0).ToList();
            var options = new List<(int Cost, Action Apply, bool First, double Worth)>();
            foreach (var member in party)
            {
                if (!member.isMaxLevel)
                {
                    options.Add((member.levelUpCost, () => member.SetLevel(member.level + 1), false, member.levelUpCost));
                }
            }

            var weakest = party.Count == 0 ? null : party.MinBy(static c => Power(c, c.level));
            // One benched character at a time: the one that would outdo the weakest fielded one most.
            var bench = Fieldable(user)
                .Where(c => !c.isMaxLevel && !party.Any(m => m.characterId == c.characterId))
                .Where(c => weakest is null || Power(c, weakest.level) > Power(weakest, weakest.level))
                .MaxBy(c => Power(c, weakest?.level ?? 1));
            if (bench is not null)
            {
                options.Add((bench.levelUpCost, () => bench.SetLevel(bench.level + 1), false, bench.levelUpCost));
            }

            var special = user.GetUserSpecialAttackBySpecialAttackId(user.GetSelectedParty()!.specialAttackId);
            if (special is { isMaxLevel: false })
            {
                options.Add((special.levelUpCost, () => special.SetLevel(special.level + 1), false, special.levelUpCost));
            }

            var point = user.point;
            foreach (var parameter in Enum.GetValues<PowerUpPointData.PointParameter>())
            {
                // Party slots are worth buying only for characters waiting for one.
                if (parameter == PowerUpPointData.PointParameter.CharacterSlot && Fieldable(user).Count() <= point.GetUnlockedCharacterSlot())
                {
                    continue;
                }

                if (!point.IsMaxLevel(parameter))
                {
                    var level = point.GetLevelByType(parameter);
                    // The fort's maximum level speeds up the gauge of every battle: worth two levels of one character.
                    var cost = point.GetNextLevelCost(parameter);
                    var worth = parameter == PowerUpPointData.PointParameter.FortMaxLevel ? cost / 2.0 : cost;
                    options.Add((cost, () => SetPoint(point, parameter, level + 1), parameter == PowerUpPointData.PointParameter.CharacterSlot, worth));
                }
            }

            // A party slot for a waiting character brings a whole unit more to the lane: it goes first
            // when the coins reach it, but the party is not left at its levels to save for one.
            var chosen = options.Where(o => o.Cost > 0).OrderBy(o => o.First && o.Cost <= user.coin ? 0 : 1).ThenBy(static o => o.Worth).FirstOrDefault();
            if (chosen.Apply is null || !user.AddCoin(-chosen.Cost))
            {
                return spent;
            }

            chosen.Apply();
            spent += chosen.Cost;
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
        return $"owned {user.GetCharacterList().Count}, party {levels}, special {party.specialAttackId}:{party.specialAttack.level}, fort max {p.fortMaxLevel} hp {p.fortHp} slots {p.characterSlot} rate {p.costIncreaseBonus}";
    }
}
