/*
 * Keeps the hit blocks of units and forts and matches attackers with targets on each update. The
 * dictionary finds a block by id and the ordered list sets the walking order; Insert and
 * DeleteHitBlock change both together. UpdateHitController writes IsSearch on each attacker it
 * examines and reports hits through the attacker's AttackAction with the target's block id. Damage
 * is left to that callback, and the pass stops as soon as a hit has ended the battle.
 */
using Engine;

namespace Tamsel.Battle;

/// <summary>
/// Once per battle step, decides which units have an enemy within their search reach and whom a
/// requested attack hits. Only x positions count; ranges are half-open, [x, x + L) for a player
/// unit and [x - L, x) for an enemy unit.
/// </summary>
public sealed class HitController : Component
{
    private readonly Dictionary<int, HitBlock> _hitBlockDic = new();

    // The blocks by ascending id: the pass walks them in this order without sorting each step.
    private readonly List<HitBlock> _ordered = new();
    /// <summary>
    /// Scratch list, cleared for each attacker and reused so that the pass allocates no new list.
    /// </summary>
    private readonly List<HitBlock> _targets = new();
    /// <summary>
    /// Only counts up, so the id of a deleted unit is not handed out again.
    /// </summary>
    private int _hitBlockEntryId = BattleDefine.HitIdCharaTop;

    /// <summary>The blocks in ascending id order.</summary>
    public IReadOnlyList<HitBlock> Blocks => _ordered;

    public int AddHitBlock(int charaEntryId, FieldObject fieldObject, Action<int> attackAction, CharaCondition? condition)
    {
        var id = _hitBlockEntryId++;
        Insert(new HitBlock(id, charaEntryId, fieldObject, attackAction, condition));
        return id;
    }

    /// <summary>
    /// A fort's id is fixed by its side, so Side must be set before this call. It gets no attack
    /// action, because the pass uses forts only as targets.
    /// </summary>
    public int AddHitBlockFort(FieldObject fieldObject)
    {
        var id = fieldObject.IsPlayerSide ? BattleDefine.HitIdPcFort : BattleDefine.HitIdEnFort;
        Insert(new HitBlock(id, 0, fieldObject, null, null));
        return id;
    }

    /// <summary>
    /// An unknown id is ignored, so deleting twice does no harm.
    /// </summary>
    public void DeleteHitBlock(int hitBlockEntryId)
    {
        if (_hitBlockDic.Remove(hitBlockEntryId, out var block))
        {
            _ordered.Remove(block);
        }
    }

    public HitBlock GetHitBlock(int entryId) =>
        _hitBlockDic.TryGetValue(entryId, out var block) ? block : throw new KeyNotFoundException($"No hit block {entryId}.");

    public bool TryGetHitBlock(int entryId, out HitBlock block) => _hitBlockDic.TryGetValue(entryId, out block!);

    public void UpdateHitController()
    {
        if (IsGameOver())
        {
            return;
        }

        for (var a = 0; a < _ordered.Count; a++)
        {
            var attacker = _ordered[a];
            var owner = attacker.FieldObject;
            if (owner.IsFort)
            {
                continue;
            }

            // Cleared before the pass check, so a skipped unit does not keep the search result of
            // an earlier step.
            attacker.IsSearch = false;
            if (attacker.RequestTargetPass)
            {
                continue;
            }

            var x = owner.FieldPos.X;
            var searchEnd = x + attacker.MySearchLength;
            // Near and far bound the attack range, which may start away from the unit: scales 1
            // and 3 for a player unit at x = 100 give [170, 310). The search range starts at the
            // unit itself, so the two are tested separately below.
            var near = owner.AttackScaleNear == 0 ? x : x + attacker.MyAttackLengthNear;
            var far = x + attacker.MyAttackLengthFar;
            _targets.Clear();
            for (var t = 0; t < _ordered.Count; t++)
            {
                var target = _ordered[t];
                var targetObject = target.FieldObject;
                if (targetObject.Side == owner.Side || target.RequestTargetPass)
                {
                    continue;
                }

                // An air target is seen and hit only by attackers that are air units themselves or
                // have the anti-air trait.
                if (target.IsAir && !attacker.IsAir && !attacker.IsAntiAir)
                {
                    continue;
                }

                var p = targetObject.FieldPos.X;
                if (InRange(p, x, searchEnd))
                {
                    attacker.IsSearch = true;
                }

                if (attacker.RequestAttack && InRange(p, near, far))
                {
                    _targets.Add(target);
                }
            }

            if (_targets.Count == 0)
            {
                continue;
            }

            // The targets were all gathered before the first callback, so a callback that deletes
            // a block does not disturb this loop.
            if (owner.IsAreaAttack)
            {
                for (var i = 0; i < _targets.Count; i++)
                {
                    attacker.AttackAction?.Invoke(_targets[i].HitBlockEntryId);
                    if (IsGameOver())
                    {
                        return;
                    }
                }
            }
            else
            {
                var best = _targets[0];
                var bestDistance = MathF.Abs(x - best.FieldObject.FieldPos.X);
                for (var i = 1; i < _targets.Count; i++)
                {
                    var distance = MathF.Abs(x - _targets[i].FieldObject.FieldPos.X);
                    // The strict comparison keeps the earlier target on a tie, which is the one
                    // with the lower id: distances 80, 50, 50 for ids 21, 22, 23 pick 22.
                    if (distance < bestDistance)
                    {
                        best = _targets[i];
                        bestDistance = distance;
                    }
                }

                attacker.AttackAction?.Invoke(best.HitBlockEntryId);
                if (IsGameOver())
                {
                    return;
                }
            }
        }
    }

    /// <summary>Half-open: min(a, b) &lt;= p &lt; max(a, b).</summary>
    public static bool InRange(float p, float a, float b) => p >= MathF.Min(a, b) && p < MathF.Max(a, b);

    /// <summary>
    /// Without a battle manager the battle counts as not over.
    /// </summary>
    private static bool IsGameOver() => BattleManager.instance?.IsGameOver ?? false;

    private void Insert(HitBlock block)
    {
        _hitBlockDic[block.HitBlockEntryId] = block;
        var index = _ordered.Count;
        // Searching from the end suits units, whose ids rise: a new highest id is appended without
        // a step. A lower id moves down to its place.
        while (index > 0 && _ordered[index - 1].HitBlockEntryId > block.HitBlockEntryId)
        {
            index--;
        }

        _ordered.Insert(index, block);
    }
}
