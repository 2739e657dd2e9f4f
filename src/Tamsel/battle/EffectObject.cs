using System.Numerics;
using Engine;
using Engine.Particles;
using EffectType = Tamsel.Battle.BattleDefine.EffectType;

namespace Tamsel.Battle;

/// <summary>
/// One pooled effect: placed on the field, plays for its kind's time and goes back to the pool. The
/// pool steps it, so activating it does not touch the engine's update set.
/// </summary>
public sealed class EffectObject : Component
{
    public static readonly Vector3 OutPosition = new(100, 100, 0);

    private readonly List<ParticleSystem> _effectParticleSystem = new();
    private readonly List<StripAnimation> _effectStrips = new();
    private int _effectId;
    private Vector3 _fieldPos;
    private float _playTime;
    private float _playTimeWork;
    private float _playSpeed;

    public EffectType Type { get; set; }

    public bool IsUse { get; set; }

    public bool IsPause => _playSpeed == 0;

    /// <summary>Seconds of play left.</summary>
    public float PlayTimeLeft => _playTimeWork;

    public Vector3 FieldPosition => _fieldPos;

    public int EffectId => _effectId;

    public void Init(int id, float playTime, EffectType type)
    {
        _effectId = id;
        _playTime = playTime;
        Type = type;
        _playTimeWork = 0;
        _playSpeed = 1;
        _fieldPos = OutPosition;
        IsUse = false;
        GameObject.GetComponentsInChildren(true, _effectParticleSystem);
        GameObject.GetComponentsInChildren(true, _effectStrips);
    }

    public void Play(Vector3 position, float scale, bool isReverse)
    {
        _fieldPos = position;
        IsUse = true;
        _playTimeWork = _playTime;
        Transform.LocalScale = new Vector3(isReverse ? -scale : scale, scale, 1);
        Transform.LocalPosition = FieldObject.ConvertVirturlToLocalPosition(position);
    }

    public void ChangeAnimationSpeed(float speed)
    {
        _playSpeed = speed;
        for (var i = 0; i < _effectParticleSystem.Count; i++)
        {
            _effectParticleSystem[i].SimulationSpeed = speed;
        }

        for (var i = 0; i < _effectStrips.Count; i++)
        {
            _effectStrips[i].Speed = speed;
        }
    }

    /// <summary>One rendered frame: plays its strips and counts down a fixed 1/60 s unless frozen.</summary>
    internal void Step()
    {
        if (!IsUse || _playSpeed == 0)
        {
            return;
        }

        for (var i = 0; i < _effectStrips.Count; i++)
        {
            _effectStrips[i].Tick();
        }

        _playTimeWork -= BattleDefine.UpdateCoolTime;
        if (_playTimeWork <= 0)
        {
            _playTimeWork = 0;
            IsUse = false;
            _fieldPos = OutPosition;
            GameObject.SetActive(false);
        }
    }
}
