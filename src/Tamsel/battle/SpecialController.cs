/*
 * Runs one special attack from the shot to the end call. Setup loads the sounds, the cut-in and
 * the effect ahead of time and has to finish before StartSpecial. Run then picks the function for
 * the kind, and Attack does the work: ChooseTargets fixes the targets, the camera moves,
 * PlaySpecial shows the cut-in and the effect, the kind's action is applied to the targets still
 * alive, and the end action gives control back. _effectFieldX carries the targets' middle from
 * Attack to PlaySpecial. Frame waits use the battle's cancel token, so a battle that goes away
 * ends the run.
 */
using System.Globalization;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Tasks;
using Tamsel.Asset;
using Tamsel.Data;
using Tamsel.Sound;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;
using ExtraType = Tamsel.Battle.BattleDefine.ExtraType;
using Side = Tamsel.Battle.BattleDefine.Side;

namespace Tamsel.Battle;

/// <summary>
/// The party's special attack: moves the camera to where it lands, freezes the field, plays the
/// cut-in and the effect with the kind's sound and shake, applies the kind's effect to targets
/// fixed before the camera moved, and hands control back to the battle.
/// </summary>
public sealed class SpecialController : Component
{
    public const float SpecialCameraMargineX = 150.0f;
    public const int SpecialKnockBackValue = 2;
    public const float SpecialCameraMoveTime = 0.2f;
    public const int CutinFrames = 60;

    // The effect strip covers the targets' ground whatever the kind's area, under the display.
    private const float SpecialEffectScale = 1.3f;
    private const float SpecialEffectDropY = -90f;
    private const float EffectScreenMargin = 260f;

    /// <summary>
    /// Attack indexes this table directly, so each kind it is called with needs an entry. Kinds 4
    /// and 5 use clips 24 and 23, so the path cannot be worked out from the kind.
    /// </summary>
    private readonly Dictionary<int, string> _specialSePath = new()
    {
        [1] = "SE/tamsel_se_20",
        [2] = "SE/tamsel_se_21",
        [3] = "SE/tamsel_se_22",
        [4] = "SE/tamsel_se_24",
        [5] = "SE/tamsel_se_23",
        [6] = "SE/tamsel_se_25",
        [7] = "SE/tamsel_se_26",
    };

    /// <summary>
    /// Scratch list shared by the Instantiate calls; it is filled and read with no await in
    /// between, so the calls cannot mix their contents.
    /// </summary>
    private readonly List<SpriteRenderer> _renderers = new();
    private int _specialType;
    private int _specialLevel;
    private int _specialValue;
    private Action? _endSpecialAction;
    private SpecialAttackData? _specialData;
    private Transform? _specialLane;
    private GameObject? _specialCutin;
    private GameObject? _specialEffect;
    private StripAnimation? _effectStrip;
    /// <summary>
    /// Field x midway between the first and last target: units at 700 and 900 give 800. Null when
    /// nothing was targeted, and the effect then goes where the camera is.
    /// </summary>
    private float? _effectFieldX;

    public int SpecialType => _specialType;

    public int SpecialLevel => _specialLevel;

    public int SpecialValue => _specialValue;

    public GameObject? Cutin => _specialCutin;

    public GameObject? Effect => _specialEffect;

    /// <summary>The targets of the attack that runs or ran last, front to back.</summary>
    public IReadOnlyList<CharacterObject> LastTargets { get; private set; } = Array.Empty<CharacterObject>();

    /// <summary>Rendered frames the presentation of a kind lasts after its cut-in, or 0 for no such kind.</summary>
    public static int PresentationFrames(int kind) => kind switch
    {
        1 => 114,
        2 => 90,
        3 => 180,
        4 => 140,
        5 => 186,
        6 => 150,
        7 => 120,
        _ => 0,
    };

    /// <summary>
    /// The enum's numbers do not follow the kinds (kind 4 uses SpQuilse, whose value is 2), so the
    /// pattern has to come from this table and not from a cast. Kinds 2, 3 and 5 do not shake.
    /// </summary>
    public static (ShakePattern pattern, int delay) ShakeOf(int kind) => kind switch
    {
        1 => (ShakePattern.SpUbaro, 300),
        4 => (ShakePattern.SpQuilse, 800),
        6 => (ShakePattern.SpTisk, 800),
        7 => (ShakePattern.SpHovlan, 550),
        _ => (ShakePattern.None, 0),
    };

    /// <summary>
    /// Shifts the aim from the front unit towards its own side: an enemy at 700 gives 850, a
    /// player's unit at 400 gives 250.
    /// </summary>
    public static float GetCameraMovePosX(float topPosX, Side side) =>
        side == Side.Enemy ? topPosX + SpecialCameraMargineX : topPosX - SpecialCameraMargineX;

    public async Task Setup(int type, int level, Transform lane)
    {
        _specialType = type;
        _specialLevel = level;
        _specialLane = lane;
        var token = BattleManager.instance?.DestroyCancellationToken ?? DestroyCancellationToken;
        if (type == 0)
        {
            return;
        }

        _specialData = SpecialAttackData.GetDataByType(type);
        if (_specialData is null || PresentationFrames(type) == 0)
        {
            // An unknown kind keeps the battle going: firing it ends the special state at once.
            return;
        }

        // Level 1 gives the base value: with a base of 100 and an increase of 20, level 3 gives
        // 100 + 20 * 2 = 140.
        _specialValue = _specialData.BaseEffectValue + _specialData.IncreasedEffectValue * (level - 1);
        if (SoundManager.instance is { } sound && _specialSePath.TryGetValue(type, out var se))
        {
            await sound.CacheSeClips(new[] { se, "SE/tamsel_se_18b" });
        }

        var assets = AssetManager.instance ?? throw new InvalidOperationException("No asset manager.");
        var number = type.ToString("d2", CultureInfo.InvariantCulture);
        _specialCutin = await Instantiate(assets, EffectTemplates.SpecialCutinFolder + "cutin_" + number, lane, BattleDefine.FieldOrderSpCutin, token);
        _specialEffect = await Instantiate(assets, EffectTemplates.SpecialEffectFolder + "special_" + number, lane, BattleDefine.FieldOrderSpEffect, token);
        _effectStrip = _specialEffect.GetComponentInChildren<StripAnimation>(true);
        if (_effectStrip is not null)
        {
            // The effect's frames are spread over the kind's whole presentation.
            _effectStrip.Duration = PresentationFrames(type) * BattleDefine.UpdateCoolTime;
        }

        _specialEffect.Transform.LocalScale = new System.Numerics.Vector3(SpecialEffectScale, SpecialEffectScale, 1);
        if (_specialEffect.Transform.ChildCount > 0)
        {
            // The parent's scale multiplies the child's position, so the drop is divided by it
            // first; the child ends up 90 field units lower whatever the scale.
            _specialEffect.Transform.GetChild(0).LocalPosition = new System.Numerics.Vector3(0, SpecialEffectDropY * FieldSpace.LocalPerVirtual / SpecialEffectScale, 0);
        }
    }

    protected override void Update()
    {
        if (_specialEffect is { ActiveSelf: true })
        {
            _effectStrip?.Tick();
        }
    }

    public void StartSpecial(Action endSpecialAction)
    {
        // Stored before Run starts, because a kind without a function calls it back before
        // StartSpecial has even returned.
        _endSpecialAction = endSpecialAction;
        Run().Forget();
    }

    public async Task PlaySpecial(string spSoundPath, int waitFrame, ShakePattern pattern, int delay)
    {
        var manager = BattleManager.instance ?? throw new InvalidOperationException("No battle runs.");
        var token = manager.DestroyCancellationToken;
        // The animation speed stays at 0 through the cut-in's 60 frames and the effect's own, and
        // goes back to 1 afterwards; for kind 1 that is 60 + 114 = 174 frames.
        manager.ChangeAnimationSpeed(0);
        SoundManager.instance?.PlaySe("SE/tamsel_se_18b", true);
        var camera = manager.GetFieldCamera();
        // Read after the camera has moved, so the cut-in is centred on what the screen shows; z is
        // set to 0 so that the camera's depth is not copied.
        var at = camera is null ? System.Numerics.Vector3.Zero : camera.Transform.LocalPosition with { Z = 0 };
        if (_specialCutin is not null)
        {
            _specialCutin.Transform.LocalPosition = at;
            _specialCutin.SetActive(true);
        }

        await GameTask.DelayFrames(CutinFrames, token);
        _specialCutin?.SetActive(false);
        SoundManager.instance?.PlaySe(spSoundPath, true);
        if (_specialEffect is not null)
        {
            _specialEffect.Transform.LocalPosition = at with { X = EffectLocalX(at.X, camera) };
            _specialEffect.SetActive(true);
        }

        if (pattern != ShakePattern.None)
        {
            manager.SetCameraShake(pattern, delay);
        }

        await GameTask.DelayFrames(waitFrame, token);
        _specialEffect?.SetActive(false);
        manager.ChangeAnimationSpeed(1);
        await GameTask.NextFrame(token);
    }

    /// <summary>
    /// Kinds 2, 5 and 7 pass true and reach the whole side; kinds 1, 3, 4 and 6 keep to the area.
    /// </summary>
    public Task FuncType1() => Attack(1, false, t => t.SpecialDamage(_specialValue, EffectType.Hit01, 0));

    public Task FuncType2() => Attack(2, true, t => t.SpecialDamage(_specialValue, EffectType.Hit02, KnockBackOf(t)));

    public Task FuncType3() => Attack(3, false, t => ConditionThenDamage(t, ExtraType.Poison, ExtraType.ResistPoison, EffectType.Hit03));

    public Task FuncType4() => Attack(4, false, t => ConditionThenDamage(t, ExtraType.Weaken, ExtraType.ResistWeaken, EffectType.Hit04));

    /// <summary>
    /// The only kind aimed at the player's own units: it strengthens them by _specialValue and
    /// deals no damage.
    /// </summary>
    public Task FuncType5() => Attack(5, true, t => t.Condition.SetCondition(ExtraType.PowerUp, _specialValue));

    public Task FuncType6() => Attack(6, false, t => ConditionThenDamage(t, ExtraType.Paralysis, ExtraType.ResistParalysis, EffectType.Hit06));

    public Task FuncType7() => Attack(7, true, t => t.SpecialDamage(_specialValue, EffectType.Hit07, 0));

    /// <summary>Kind 2's knock-back on one target: full, reduced by the target's resistance, or none.</summary>
    public static int KnockBackOf(CharacterObject target)
    {
        if (!target.Condition.CheckExtraState(ExtraType.ResistKnockBack))
        {
            return SpecialKnockBackValue;
        }

        // A resistance of 1 leaves a knock-back of 2 - 1 = 1, and 2 leaves 0. Larger values are
        // caught here so the result does not go below 0.
        var v = target.Condition.GetExtraValue(ExtraType.ResistKnockBack);
        if (v > SpecialKnockBackValue || target.IsImpossibleKnockback)
        {
            return 0;
        }

        return SpecialKnockBackValue - v;
    }

    /// <summary>
    /// The targets of a kind and the field x the camera aims from: the live units of the kind's side
    /// ordered by x (nearest the player's fort first), all of them or those within the area.
    /// </summary>
    public (List<CharacterObject> targets, float first) ChooseTargets(int kind, bool all)
    {
        var manager = BattleManager.instance ?? throw new InvalidOperationException("No battle runs.");
        var side = kind == 5 ? Side.Player : Side.Enemy;
        var first = manager.GetFortObject(side)?.FieldPos.X ?? 0;
        var ordered = manager.GetCharacterList((int)side, true).OrderBy(u => u.FieldPos.X).ToList();
        if (ordered.Count > 0)
        {
            first = ordered[0].FieldPos.X;
        }

        if (!all)
        {
            // The area is measured from the front unit, edge included: a front at 700 with an area
            // of 300 keeps units up to 1000 and drops one at 1001.
            var reach = first + (_specialData?.AreaSize ?? 0);
            ordered.RemoveAll(u => u.FieldPos.X > reach);
        }

        return (ordered, first);
    }

    private async Task Run()
    {
        // Nothing awaits Run, so a cancel caused by the battle going away is swallowed here; the
        // end action is then not called.
        try
        {
            var task = _specialType switch
            {
                1 => FuncType1(),
                2 => FuncType2(),
                3 => FuncType3(),
                4 => FuncType4(),
                5 => FuncType5(),
                6 => FuncType6(),
                7 => FuncType7(),
                _ => null,
            };
            if (task is null || _specialCutin is null)
            {
                _endSpecialAction?.Invoke();
                return;
            }

            await task;
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Attack(int kind, bool all, Action<CharacterObject> apply)
    {
        var manager = BattleManager.instance ?? throw new InvalidOperationException("No battle runs.");
        var (targets, first) = ChooseTargets(kind, all);
        LastTargets = targets;
        if (manager.GetFieldCamera() is { } camera)
        {
            // Awaited, because PlaySpecial places its pictures by the camera's position.
            await camera.MoveCameraPosition(GetCameraMovePosX(first, kind == 5 ? Side.Player : Side.Enemy), SpecialCameraMoveTime);
        }

        // The camera cannot always centre the targets (it stops at the field's ends), so the effect is put on them.
        _effectFieldX = targets.Count == 0 ? null : (targets[0].FieldPos.X + targets[^1].FieldPos.X) / 2;
        var (pattern, delay) = ShakeOf(kind);
        await PlaySpecial(_specialSePath[kind], PresentationFrames(kind), pattern, delay);
        for (var i = 0; i < targets.Count; i++)
        {
            // Targets were chosen before the camera move and the long presentation, so one may be
            // gone by now.
            if (IsAlive(targets[i]))
            {
                apply(targets[i]);
            }
        }

        _endSpecialAction?.Invoke();
    }

    // The effect's local x: over the targets, kept on the screen the camera shows.
    private float EffectLocalX(float cameraX, FieldCameraController? camera)
    {
        if (_effectFieldX is not { } fieldX || camera is null)
        {
            return cameraX;
        }

        // With a visible width of 1280 the effect may stray 640 - 260 = 380 field units from the
        // camera. A width under 520 gives 0 rather than a negative half, which would make
        // Math.Clamp throw.
        var half = MathF.Max(0, camera.VisibleWidth / 2 - EffectScreenMargin) * FieldSpace.LocalPerVirtual;
        return Math.Clamp(fieldX * FieldSpace.LocalPerVirtual, cameraX - half, cameraX + half);
    }

    private void ConditionThenDamage(CharacterObject target, ExtraType condition, ExtraType resist, EffectType effect)
    {
        // Resistance keeps the condition off but not the damage.
        if (!target.Condition.CheckExtraState(resist))
        {
            target.Condition.SetCondition(condition, 0);
        }

        target.SpecialDamage(_specialValue, effect, 0);
    }

    private async Task<GameObject> Instantiate(AssetManager assets, string address, Transform lane, int orderTop, CancellationToken token)
    {
        var template = await assets.Load<Template>(address, GameObject);
        // The battle may have ended during the load, so this is checked before anything is put on
        // the lane.
        token.ThrowIfCancellationRequested();
        if (template is null)
        {
            throw new InvalidOperationException($"The special attack's template {address} is missing.");
        }

        var go = template.Instantiate(lane);
        go.Layer = lane.GameObject.Layer;
        // The engine appends to the list it is given.
        _renderers.Clear();
        go.GetComponentsInChildren(true, _renderers);
        for (var i = 0; i < _renderers.Count; i++)
        {
            // Added, not assigned, so the template's own order is kept: 0, 1, 2 with a top of 100
            // become 100, 101, 102.
            _renderers[i].SortingOrder += orderTop;
            _renderers[i].GameObject.Layer = lane.GameObject.Layer;
        }

        go.SetActive(false);
        return go;
    }
}
