using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Tasks;
using Tamsel.Asset;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;

namespace Tamsel.Battle;

/// <summary>
/// The pool of hit sparks, summon smoke, knock-down bursts and the boss entrance: every instance is
/// made at set-up and a request takes the first free one of its kind; nothing is created while the
/// battle runs, and a request with no free instance is dropped.
/// </summary>
public sealed class EffectController : Component
{
    private readonly List<EffectParam> _effectParam = new()
    {
        new(EffectType.Hit01, "effect_hit_01", 1.0f, 25),
        new(EffectType.Hit02, "effect_hit_02", 1.0f, 25),
        new(EffectType.Hit03, "effect_hit_03", 1.0f, 25),
        new(EffectType.Hit04, "effect_hit_04", 1.0f, 25),
        new(EffectType.Hit05, "effect_hit_05", 1.0f, 25),
        new(EffectType.Hit06, "effect_hit_06", 1.0f, 25),
        new(EffectType.Hit07, "effect_hit_07", 1.0f, 25),
        new(EffectType.Kuchiyose, "effect_kuchiyose", 1.5f, 40),
        new(EffectType.Eliminate, "effect_eliminate", 1.5f, 20),
        new(EffectType.KuchiyoseBoss, "effect_kuchiyose_boss", 1.5f, 3),
        new(EffectType.EliminateBoss, "effect_eliminate_boss", 1.5f, 3),
        new(EffectType.BossEntry, "effect_bossentry", 1.0f, 3),
    };

    private readonly List<EffectObject> _effectList = new();
    private readonly List<SpriteRenderer> _renderers = new();
    private Transform? _effectLane;

    /// <summary>Requests received, played or dropped.</summary>
    public int RequestCount { get; private set; }

    /// <summary>Every pooled instance in creation order.</summary>
    public IReadOnlyList<EffectObject> Effects => _effectList;

    public IReadOnlyList<EffectParam> Params => _effectParam;

    public async Task Setup(Transform lane)
    {
        _effectLane = lane;
        var token = BattleManager.instance?.DestroyCancellationToken ?? DestroyCancellationToken;
        if (AssetManager.instance is { } assets)
        {
            foreach (var param in _effectParam)
            {
                var template = await assets.Load<Template>(EffectTemplates.HitEffectFolder + param.assetName, GameObject);
                token.ThrowIfCancellationRequested();
                if (template is null || !IsAlive(lane))
                {
                    continue;
                }

                for (var i = 0; i < param.count; i++)
                {
                    var go = template.Instantiate(lane);
                    go.Layer = lane.GameObject.Layer;
                    var effect = go.AddComponent<EffectObject>();
                    // The engine appends to the list it is given.
                    _renderers.Clear();
                    go.GetComponentsInChildren(true, _renderers);
                    for (var r = 0; r < _renderers.Count; r++)
                    {
                        _renderers[r].SortingOrder += BattleDefine.FieldOrderEffectTop;
                        _renderers[r].GameObject.Layer = lane.GameObject.Layer;
                    }

                    effect.Init(1, param.playTime, param.type);
                    go.Transform.LocalScale = Vector3.One;
                    go.SetActive(false);
                    _effectList.Add(effect);
                }
            }
        }

        await GameTask.NextFrame(token);
    }

    public void PlayEffect(EffectType type, Vector3 position, float scale, bool isReverse)
    {
        RequestCount++;
        for (var i = 0; i < _effectList.Count; i++)
        {
            var effect = _effectList[i];
            if (effect.Type == type && !effect.IsUse)
            {
                effect.GameObject.SetActive(true);
                effect.Play(position, scale, isReverse);
                return;
            }
        }
    }

    // Each rendered frame, in every state of the battle; frozen instances hold.
    protected override void Update()
    {
        for (var i = 0; i < _effectList.Count; i++)
        {
            _effectList[i].Step();
        }
    }

    public void ChangeAnimationSpeed(float speed)
    {
        for (var i = 0; i < _effectList.Count; i++)
        {
            if (_effectList[i].IsUse)
            {
                _effectList[i].ChangeAnimationSpeed(speed);
            }
        }
    }

    public void Delete()
    {
        for (var i = 0; i < _effectList.Count; i++)
        {
            Destroy(_effectList[i].GameObject);
        }

        _effectList.Clear();
    }

    /// <summary>One kind of pooled effect: its asset, play time and number of instances.</summary>
    public readonly record struct EffectParam(EffectType type, string assetName, float playTime, int count);
}
