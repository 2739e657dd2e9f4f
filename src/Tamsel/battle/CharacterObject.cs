/*
 * Builds a battle unit from its master row, holds its state and tears it down again. Setup fills
 * in position, hit points, attack, sprites and condition, attaches the attack effect, condition
 * display and shadow as children, and registers the hit block last. After that UpdateCharacter
 * drives each battle step, taking the condition first and then the state machine in
 * UpdateAnimation. Once the unit has set DeleteRequest, Delete lowers the summon count for a
 * player unit, drops the hit block and destroys the objects.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweens;
using Tamsel.Data;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;

namespace Tamsel.Battle;

/// <summary>
/// One battle unit: walks its lane, stops at a target, attacks at the rhythm of its master row, is
/// knocked back and goes down. The unit registry creates it on a fresh figure and steps it.
/// </summary>
public sealed partial class CharacterObject : FieldObject
{
    public enum CharaState
    {
        idle = 0,
        move = 1,
        move2 = 2,
        attack = 3,
        knockback = 4,
        down = 5,
    }

    public const int DamageFlashWait = 8;
    public const int DamageFlashCount = 1;
    public const int DamageFlashTime = 8;

    public static readonly Color CharaColorWhite = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color CharaColorRed = new(1, 0.2f, 0.2f, 1);

    /// <summary>
    /// GetCurrentStateName searches this by name, so its order does not have to follow CharaState.
    /// </summary>
    private static readonly string[] s_stateNameList = { "idle", "attack", "move", "move2", "knockback", "down" };
    /// <summary>
    /// EnterState indexes this by the CharaState value, so the entries must stay in the enum's
    /// order.
    /// </summary>
    private static readonly string[] s_triggerNames = { "idle", "move", "move2", "attack", "knockback", "down" };

    private static readonly Dictionary<int, int> s_downOffsetX = new()
    {
        [1] = 50, [2] = 30, [3] = 0, [4] = 30, [5] = 50, [6] = 50, [7] = 50,
    };

    private static readonly Dictionary<int, string> s_hitSeDic = new()
    {
        [1] = "SE/tamsel_se_09", [2] = "SE/tamsel_se_10", [3] = "SE/tamsel_se_11", [4] = "SE/tamsel_se_12",
        [5] = "SE/tamsel_se_10b", [6] = "SE/tamsel_se_09", [7] = "SE/tamsel_se_09",
    };

    private static readonly Dictionary<EffectType, float> s_hitEffectScaleDic = new()
    {
        [EffectType.Hit01] = 0.9f, [EffectType.Hit02] = 0.96f, [EffectType.Hit03] = 0.9f, [EffectType.Hit04] = 0.9f,
        [EffectType.Hit05] = 0.66f, [EffectType.Hit06] = 0.84f, [EffectType.Hit07] = 0.9f,
    };

    private HitBlock? _hitBlock;
    private CharacterData _charaData = null!;
    private float _attackCoolTime;
    private float _attackStartTime;
    /// <summary>
    /// Seconds left in which an attack can still be broken off by a knock-back; it starts with the
    /// attack and runs down with the steps.
    /// </summary>
    private float _attackCancelTime;
    private GameObject? _attackEffect;
    private readonly List<SpriteRenderer> _charaSpriteRenderer = new();
    /// <summary>
    /// Matches _charaSpriteRenderer index for index, and is taken in Setup before a flash can tint
    /// the sprites.
    /// </summary>
    private Color[] _templateColors = Array.Empty<Color>();
    private readonly List<ParticleSystem> _attackEffectParticleSystem = new();
    private readonly List<StripAnimation> _attackEffectStrips = new();
    private CharaConditionDisp? _conditionDisp;
    private CharaKageDisp? _kageDisp;
    private int _damageAnimeFrame;
    private bool _isRedFlash;
    private Animator? _animator;
    private bool _skipFirstFrame;
    private CharaState _charaState = CharaState.idle;
    private bool _sliding;
    private float _slideFrom;
    private float _slideTo;
    private float _slideTime;

    public bool DeleteRequest;

    public int CharaEntryId { get; private set; }

    public int CharaId { get; private set; }

    public int HitBlockEntryId { get; private set; }

    public int AttackBase { get; private set; }

    public int OrderTop { get; private set; }

    public CharaCondition Condition { get; private set; } = null!;

    /// <summary>The unit's type (1..7).</summary>
    public int CharaType => IdToType(CharaId);

    /// <summary>The unit cannot be searched or hit (knocked back or going down).</summary>
    public bool IsUntargetable => _hitBlock?.RequestTargetPass ?? false;

    /// <summary>
    /// An IsCanCancel of 30 leaves the first 0.3 seconds of an attack open to a knock-back.
    /// AttackAction of the attacking unit hands this to CheckAttackExtra, which returns the
    /// knock-back to apply.
    /// </summary>
    public bool IsImpossibleKnockback => _charaState == CharaState.attack && _attackCancelTime <= 0;

    /// <summary>The unit's sprites in the order they were found, for the draw-order rules.</summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _charaSpriteRenderer;

    public CharaState CharaAnimationState
    {
        get => _charaState;
        // EnterState may refuse the request, so a read afterwards can still give the old state.
        set => EnterState(value);
    }

    /// <summary>
    /// Five ids share a type: 1 to 5 give 1, 6 gives 2 and 35 gives 7.
    /// </summary>
    public static int IdToType(int id) => (id - 1) / 5 + 1;

    public static int IdToHitEffectType(int id) => (id - 1) / 5 + 1;

    /// <summary>
    /// The place within the type, from 1 to 5: id 5 gives 5 and id 6 starts again at 1.
    /// </summary>
    public static int IdToVariation(int id) => (id - 1) % 5 + 1;

    public static int IdToPower(int id) => IdToVariation(id) switch
    {
        1 => 1,
        2 or 3 => 2,
        _ => 3,
    };

    /// <summary>
    /// Must run before the first UpdateCharacter, since Condition and the master row are null until
    /// then. A missing battle or an unknown charaId throws before the unit is changed.
    /// </summary>
    public async Task Setup(int entryId, int side, int charaId, int level, Vector3 position, Dictionary<ExtraType, Engine.Graphics.Sprite> conditionIcon, int orderTop, Transform charaLane, float bossScale)
    {
        var manager = BattleManager.instance ?? throw new InvalidOperationException("No battle runs.");
        _charaData = CharacterData.GetDataById(charaId) ?? throw new InvalidOperationException($"No character {charaId}.");
        // The master row holds distances in hundredths, so 250 is passed on as 2.5.
        InitFieldParam(
            position,
            side,
            false,
            _charaData.AttackTarget == (int)BattleDefine.AttackTarget.Multi,
            _charaData.SearchDistance / 100f,
            _charaData.AttackDistanceMin / 100f,
            _charaData.AttackDistanceMax / 100f,
            bossScale);
        SetLocalPosition(FieldPos);

        CharaEntryId = entryId;
        CharaId = charaId;
        OrderTop = orderTop;

        // Level 1 has the base value alone: a base of 100 with a step of 10 gives 140 at level 5.
        var hp = _charaData.BaseHp + _charaData.HpStep * (level - 1);
        if (manager.HasAdBuff)
        {
            hp = (int)(hp * BattleDefine.CheerBonusHpRate * BattleDefine.ValueRate100);
        }

        HitPointMax = hp;
        HitPointNow = hp;
        // The cheer bonus is left out here because AttackAction applies it at each hit; adding it
        // in both places would count it twice.
        AttackBase = _charaData.BaseAttack + _charaData.AttackStep * (level - 1);

        _animator = GameObject.GetComponent<Animator>();
        // The list is filled before the effect, the condition display and the shadow become
        // children, so flashes and renumbering touch the figure's own sprites and leave those
        // alone.
        GameObject.GetComponentsInChildren(true, _charaSpriteRenderer);
        RenumberSprites(orderTop);
        _templateColors = new Color[_charaSpriteRenderer.Count];
        for (var i = 0; i < _charaSpriteRenderer.Count; i++)
        {
            _templateColors[i] = _charaSpriteRenderer[i].Color;
        }

        var s = BattleDefine.FieldCharaBaseScale * (IsBoss ? bossScale : 1f);
        var figure = FieldSpace.FigureScale(s);
        // The negative X scale mirrors an enemy, and the children attached below inherit the
        // mirroring.
        Transform.LocalScale = new Vector3(IsPlayerSide ? figure : -figure, figure, 1);

        Condition = new CharaCondition(charaId, this, manager.SimulationRandom);

        var registry = manager.GetCharaController();
        if (registry is not null && registry.AttackEffectTemplateDic.TryGetValue(charaId, out var effectTemplate))
        {
            _attackEffect = effectTemplate.Instantiate(Transform);
            _attackEffect.Transform.LocalScale = Vector3.One;
            var renderers = _attackEffect.GetComponentsInChildren<SpriteRenderer>(true);
            for (var i = 0; i < renderers.Count; i++)
            {
                // The effect keeps its template's spacing of orders and is just shifted to the
                // unit's slot, unlike the figure's sprites, which are packed.
                renderers[i].SortingOrder += OrderTop;
            }

            _attackEffect.GetComponentsInChildren(true, _attackEffectParticleSystem);
            _attackEffect.GetComponentsInChildren(true, _attackEffectStrips);
            _attackEffect.SetActive(false);
        }

        if (registry?.ConditionDispObject is { } dispTemplate)
        {
            _conditionDisp = dispTemplate.Instantiate(Transform).GetComponent<CharaConditionDisp>();
            if (_conditionDisp is not null)
            {
                _conditionDisp.Transform.LocalScale = Vector3.One;
                _conditionDisp.Setup(Condition, charaId, side, HitPointMax, conditionIcon);
                _conditionDisp.AddSortingOrder(OrderTop);
            }
        }

        if (registry?.KageObject is { } kageTemplate)
        {
            _kageDisp = kageTemplate.Instantiate(Transform).GetComponent<CharaKageDisp>();
            if (_kageDisp is not null)
            {
                _kageDisp.Transform.LocalScale = Vector3.One;
                _kageDisp.Setup(charaId, bossScale);
            }
        }

        // Registered once hit points, attack value and condition are set, because the hit pass can
        // reach the unit through this block from here on.
        HitBlockEntryId = manager.AddHitBlock(entryId, this, AttackAction, Condition);
        _hitBlock = manager.GetHitBlock(HitBlockEntryId);

        // The task completes a frame later, or is cancelled if the manager is destroyed in
        // between.
        await GameTask.NextFrame(manager.DestroyCancellationToken);
    }

    /// <summary>One battle step of the unit.</summary>
    public void UpdateCharacter(bool changeConditionDisp)
    {
        // The condition moves first, so a paralysis or slow that starts or ends now already counts
        // in this step's movement and attack.
        Condition.UpdateCondition();
        _conditionDisp?.UpdateConditionDisp(changeConditionDisp, HitPointNow);
        UpdateAnimation();
        for (var i = 0; i < _attackEffectStrips.Count; i++)
        {
            // Strips advance with the battle steps, even when UpdateAnimation has returned early
            // for paralysis.
            _attackEffectStrips[i].Tick();
        }
    }

    public void ResetCondition()
    {
        Condition.ResetCondition();
        _conditionDisp?.HideConditionIcon();
    }

    public void ChangeSpeed(float speed)
    {
        _animator?.SetFloat(Tamsel.View.CharacterAnimation.SPEED_PARAMETER, speed);
        for (var i = 0; i < _attackEffectParticleSystem.Count; i++)
        {
            _attackEffectParticleSystem[i].SimulationSpeed = speed;
        }

        for (var i = 0; i < _attackEffectStrips.Count; i++)
        {
            _attackEffectStrips[i].Speed = speed;
        }
    }

    /// <summary>
    /// Changes the attack effect alone and leaves the animator's speed as it is, unlike
    /// ChangeSpeed.
    /// </summary>
    public void AttackEffectChangeSpeed(float speed)
    {
        for (var i = 0; i < _attackEffectParticleSystem.Count; i++)
        {
            _attackEffectParticleSystem[i].SimulationSpeed = speed;
        }

        for (var i = 0; i < _attackEffectStrips.Count; i++)
        {
            _attackEffectStrips[i].Speed = speed;
        }
    }

    /// <summary>Removes the unit; the registry calls it after the unit asked for its removal.</summary>
    public void Delete()
    {
        var manager = BattleManager.instance;
        if (manager is not null)
        {
            if (IsPlayerSide)
            {
                // Delete must run once per unit, since a second call would lower the count again.
                manager.PlayerSummonCount--;
            }

            if (_hitBlock is not null)
            {
                manager.DeleteHitBlock(HitBlockEntryId);
            }
        }

        _sliding = false;
        Destroy(_attackEffect);
        Destroy(_conditionDisp?.GameObject);
        Destroy(_kageDisp?.GameObject);
        Destroy(GameObject);
    }

    /// <summary>The first name of the state list the animator's current state matches, or null.</summary>
    public string? GetCurrentStateName()
    {
        // Callers compare the result with one name, so null counts as not being in that state.
        if (_animator is null)
        {
            return null;
        }

        var info = _animator.GetCurrentAnimatorStateInfo(0);
        for (var i = 0; i < s_stateNameList.Length; i++)
        {
            if (info.IsName(s_stateNameList[i]))
            {
                return s_stateNameList[i];
            }
        }

        return null;
    }

    private void RenumberSprites(int orderTop)
    {
        // The template's own orders give the drawing order inside the unit; they are packed into
        // consecutive orders from the start of the unit's slot.
        var distinct = new SortedSet<int>();
        // Sprites that share an order go on sharing one: orders -3, 5, 5 and 12 with orderTop 100
        // become 100, 101, 101 and 102.
        for (var i = 0; i < _charaSpriteRenderer.Count; i++)
        {
            distinct.Add(_charaSpriteRenderer[i].SortingOrder);
        }

        var map = new Dictionary<int, int>(distinct.Count);
        var next = orderTop;
        foreach (var order in distinct)
        {
            map[order] = next++;
        }

        for (var i = 0; i < _charaSpriteRenderer.Count; i++)
        {
            _charaSpriteRenderer[i].SortingOrder = map[_charaSpriteRenderer[i].SortingOrder];
        }
    }
}
