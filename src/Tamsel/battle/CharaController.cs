/*
 * Runs the life of the battle's units from loading to removal. Setup must finish first, because
 * AddSummonCharacter can only build a unit whose figure template has been stored for its side. A
 * summon joins the registry once its own set-up has ended, and from then on
 * UpdateCharacterController steps it and the lookups can find it. Removal takes two stages:
 * DeleteRequest marks a unit, and the sweep at the end of a step deletes it and drops it from the
 * list.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Graphics;
using Engine.Tasks;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Sound;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

/// <summary>
/// Owns every battle unit of both sides: loads their figures once, turns summon requests into
/// units on random lanes, steps them in summon order and removes those that asked to go.
/// </summary>
public sealed class CharaController : Component
{
    private readonly Dictionary<ExtraType, Sprite> _conditionIcon = new();
    /// <summary>
    /// Indexed by side, then by character id; the sides are kept apart because the enemy's figures
    /// have their own addresses.
    /// </summary>
    private readonly Dictionary<int, Template>[] _charaTemplateDic = { new(), new() };
    private readonly List<CharacterObject> _characterList = new();
    /// <summary>
    /// The next drawing slot of each lane, indexed by lane number.
    /// </summary>
    private readonly List<int> _lineIndex = new();
    private List<List<int>> _charaIdList = new();
    private float _charaSummonPosX;
    private Transform? _charaLane;
    private int _charaEntryId;
    private float _conditonDispWait;

    /// <summary>The status overlay copied onto every unit.</summary>
    public Template? ConditionDispObject { get; set; }

    /// <summary>The shadow copied onto every unit.</summary>
    public Template? KageObject { get; set; }

    public Dictionary<int, Template> AttackEffectTemplateDic { get; } = new();

    /// <summary>The units on the field in registry order.</summary>
    public IReadOnlyList<CharacterObject> Characters => _characterList;

    /// <summary>
    /// Starts all loads together and returns when the last has ended. idList holds one list of
    /// character ids per side, and units will enter at half of duration to either side of the
    /// centre.
    /// </summary>
    public async Task Setup(List<List<int>> idList, float duration, Transform lane)
    {
        _charaIdList = idList;
        _charaSummonPosX = duration * 0.5f;
        _charaLane = lane;
        _charaEntryId = 3;
        for (var i = 0; i < BattleDefine.FieldLineCount; i++)
        {
            _lineIndex.Add(0);
        }

        var assets = AssetManager.instance ?? throw new InvalidOperationException("No asset manager.");
        var loads = new List<Task>();
        for (var i = 0; i < CharaCondition.ConditionTypes.Count; i++)
        {
            // A local inside the loop, so each load's callback stores under its own type even
            // though it runs later.
            var type = CharaCondition.ConditionTypes[i];
            var address = string.Format(CultureInfo.InvariantCulture, "StatusIcon/icon_status_{0:00}", i + 1);
            loads.Add(LoadInto(assets.Load<Sprite>(address, GameObject), sprite => _conditionIcon[type] = sprite));
        }

        for (var side = 0; side < 2 && side < idList.Count; side++)
        {
            var requested = new HashSet<int>();
            foreach (var id in idList[side])
            {
                // Skips id 0, repeats within the side and ids without a data row; a summon of an
                // id that has no template fails later in AddSummonCharacter.
                if (id == 0 || !requested.Add(id) || CharacterData.GetDataById(id) is not { } row)
                {
                    continue;
                }

                var map = _charaTemplateDic[side];
                var address = "Character/" + row.AssetId + (side == (int)BattleDefine.Side.Enemy ? "_e" : "");
                loads.Add(LoadInto(assets.Load<Template>(address, GameObject), template => map[id] = template));
            }
        }

        loads.Add(LoadInto(assets.Load<Template>(UnitOverlayTemplates.ConditionDispAddress, GameObject), template => ConditionDispObject = template));
        loads.Add(LoadInto(assets.Load<Template>(UnitOverlayTemplates.KageAddress, GameObject), template => KageObject = template));

        // One set for both sides, since the effect address does not depend on the side and an id
        // used by both needs loading once.
        var effects = new HashSet<int>();
        foreach (var list in idList)
        {
            foreach (var id in list)
            {
                if (id == 0 || !effects.Add(id))
                {
                    continue;
                }

                // Type 3 with power 7 gives "effect_attack_03_07".
                var address = string.Format(CultureInfo.InvariantCulture, "AttackEffect/effect_attack_{0:d2}_{1:d2}", CharacterObject.IdToType(id), CharacterObject.IdToPower(id));
                loads.Add(LoadInto(assets.Load<Template>(address, GameObject), template => AttackEffectTemplateDic[id] = template));
            }
        }

        await Task.WhenAll(loads);
    }

    /// <summary>
    /// Creates one unit. A summon that cannot be made (no figure, the battle over or gone before its
    /// set-up ends) calls <paramref name="onFailed"/>, so whoever paid for it can take it back.
    /// </summary>
    public async Task AddSummonCharacter(int side, int charaId, int level, float bossScale, Action? onFailed = null)
    {
        var manager = BattleManager.instance;
        GameObject? unitObject = null;
        var landed = false;
        try
        {
            // Leaving here still runs the finally block, so the caller's onFailed is called for a
            // refused summon too.
            if (manager is null || manager.IsGameOver || _charaLane is null
                || !_charaTemplateDic[side].TryGetValue(charaId, out var template))
            {
                return;
            }

            // Drawn from the battle's simulation stream, the one that also decides condition
            // chances, so adding or moving a draw changes the later results.
            var lane = manager.SimulationRandom.Range(0, BattleDefine.FieldLineCount);
            // The player's units enter on the negative side, the enemy's on the positive.
            var x = side == (int)BattleDefine.Side.Player ? -_charaSummonPosX : _charaSummonPosX;
            var y = BattleDefine.FieldPosYBase + BattleDefine.FieldPosYOffset * lane;
            var type = CharacterObject.IdToType(charaId);
            if (type == (int)BattleDefine.CharaType.Selvit)
            {
                y += 130;
            }
            else if (type == (int)BattleDefine.CharaType.Faddon)
            {
                y -= 5;
            }

            var position = new Vector3(x, y, 0);
            // Any scale other than exactly 1 marks a boss, which gets its own summon effect, a
            // second entry effect and a sound.
            var isBoss = bossScale != 1f;
            manager.PlayEffect(isBoss ? EffectType.KuchiyoseBoss : EffectType.Kuchiyose, position, BattleDefine.FieldEffectBaseScale, false);
            if (isBoss)
            {
                manager.PlayEffect(EffectType.BossEntry, position, BattleDefine.FieldEffectBaseScale, false);
                SoundManager.instance?.PlaySe("SE/tamsel_se_18b", true);
            }

            unitObject = template.Instantiate(_charaLane);
            unitObject.Layer = _charaLane.GameObject.Layer;
            var unit = unitObject.AddComponent<CharacterObject>();
            _charaEntryId++;
            // Copied before the await, because another summon may raise the counter while this one
            // is being set up.
            var entryId = _charaEntryId;

            // The lane's slot is taken and passed on here, so two summons in flight on one lane
            // never share a slot.
            var orderTop = BattleDefine.LaneSlotOrderTop(lane, _lineIndex[lane]);
            // Wraps after FieldLineSummonMax summons on the lane, so the next one reuses the first
            // slot. A summon that fails later does not give its slot back.
            _lineIndex[lane] = (_lineIndex[lane] + 1) % BattleDefine.FieldLineSummonMax;

            await unit.Setup(entryId, side, charaId, level, position, _conditionIcon, orderTop, _charaLane, bossScale);
            // The battle may have ended or this controller been destroyed during the await, so
            // both are checked again before the unit is registered.
            if (!IsAlive(this) || manager.IsGameOver)
            {
                return;
            }

            _characterList.Add(unit);
            // Set before the frame wait, so a cancellation during that wait does not undo a unit
            // already on the list.
            landed = true;
            await GameTask.NextFrame(manager.DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            // Covers early returns, cancellation and exceptions alike: the half-made unit is taken
            // down first, then the caller is told.
            if (!landed)
            {
                if (unitObject is not null)
                {
                    var unit = unitObject.GetComponent<CharacterObject>();
                    // The unit may already have registered a hit block, which the manager holds
                    // separately and which destroying the object here would not remove by itself.
                    if (unit is not null && IsAlive(manager) && unit.HitBlockEntryId != 0)
                    {
                        manager!.DeleteHitBlock(unit.HitBlockEntryId);
                    }

                    Destroy(unitObject);
                }

                onFailed?.Invoke();
            }
        }
    }

    public void UpdateCharacterController()
    {
        if (_characterList.Count == 0)
        {
            return;
        }

        // Adds up step time and raises the flag for a single step once more than a second has
        // gathered, so all units receive it in the same step. The clock stands still while the
        // field is empty.
        var t = _conditonDispWait + BattleDefine.UpdateCoolTime;
        var flag = t > 1;
        _conditonDispWait = flag ? 0 : t;
        for (var i = 0; i < _characterList.Count; i++)
        {
            _characterList[i].UpdateCharacter(flag);
        }

        // Backwards, so that removing an entry moves only units already visited. Sweeping after
        // the stepping loop keeps the indexes steady while units mark themselves or others.
        for (var i = _characterList.Count - 1; i >= 0; i--)
        {
            var unit = _characterList[i];
            if (unit.DeleteRequest)
            {
                unit.Delete();
                _characterList.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Only marks the unit, which the lookups still find until the next sweep; an unknown id is
    /// ignored.
    /// </summary>
    public void DeleteRequest(int entryId)
    {
        var unit = GetCharacter(entryId);
        if (unit is not null)
        {
            unit.DeleteRequest = true;
        }
    }

    /// <summary>
    /// Null also for a unit whose set-up is still running, as it is not on the list yet.
    /// </summary>
    public CharacterObject? GetCharacter(int entryId)
    {
        for (var i = 0; i < _characterList.Count; i++)
        {
            if (_characterList[i].CharaEntryId == entryId)
            {
                return _characterList[i];
            }
        }

        return null;
    }

    /// <summary>
    /// A side of -1 takes both sides, and isLive leaves out units without hit points. The list is
    /// new on each call, so callers may go through it while the registry changes.
    /// </summary>
    public List<CharacterObject> GetCharacterList(int side, bool isLive)
    {
        var result = new List<CharacterObject>();
        for (var i = 0; i < _characterList.Count; i++)
        {
            var unit = _characterList[i];
            if ((side == -1 || unit.Side == side) && (!isLive || unit.HitPointNow > 0))
            {
                result.Add(unit);
            }
        }

        return result;
    }

    /// <summary>
    /// Units with no hit points still count until they are swept, while summons in progress do not.
    /// </summary>
    public bool IsNoneCharacter(int side)
    {
        for (var i = 0; i < _characterList.Count; i++)
        {
            if (_characterList[i].Side == side)
            {
                return false;
            }
        }

        return true;
    }

    public void ChangeAnimationSpeed(float speed)
    {
        for (var i = 0; i < _characterList.Count; i++)
        {
            var unit = _characterList[i];
            // Paralysed units stay stopped when the others get a running speed; UpdateCondition
            // sets theirs back to 1 when the paralysis ends. A speed of 0 reaches everyone.
            if (speed != 0 && unit.Condition.IsParalysis)
            {
                continue;
            }

            unit.ChangeSpeed(speed);
        }
    }

    protected override void OnDestroy()
    {
        _characterList.Clear();
        AttackEffectTemplateDic.Clear();
        _charaTemplateDic[0].Clear();
        _charaTemplateDic[1].Clear();
    }

    /// <summary>
    /// A load that yields null stores nothing, so the key stays missing from its dictionary or the
    /// property keeps its value.
    /// </summary>
    private static async Task LoadInto<T>(Task<T?> load, Action<T> store)
        where T : class
    {
        var asset = await load;
        if (asset is not null)
        {
            store(asset);
        }
    }
}
