using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// A small particle system simulated in its object's local space in the animation phase.
/// It emits at <see cref="RateOverTime"/> and in <see cref="Bursts"/> for <see cref="Duration"/>
/// seconds (then again when looping), each particle living, moving, falling, growing and
/// fading by the settings below. It starts whenever its object is activated (unless
/// <see cref="PlayOnEnable"/> is off). When a one-shot system has emitted everything and its last
/// particle has died it stops: <see cref="Stopped"/> is raised, then <see cref="StopAction"/> runs.
/// <see cref="SimulationSpeed"/> scales its time (0 freezes it). Deactivation clears it silently.
/// The particles are drawn by a pool of child objects: sprite renderers in the world, images
/// under a canvas.
/// </summary>
public sealed partial class ParticleSystem : Component, IAnimationTickable
{
    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _time;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;
    private bool _emitting;
    private RandomSource? _random;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Whether emission starts a new cycle at the end of each one.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether activation starts the system afresh.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts of each cycle.</summary>
    public List<ParticleBurst> Bursts => _bursts;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 1;

    /// <summary>Speed at birth, units per second.</summary>
    public FloatRange StartSpeed { get; set; } = 100;

    /// <summary>Size at birth, units.</summary>
    public FloatRange StartSize { get; set; } = 16;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Direction of emission, degrees counter-clockwise from +x (90: up).</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Width of the emission cone in degrees around <see cref="Direction"/> (360: all round).</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Radius of the disc particles are born in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Acceleration in units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Size multiplier over a particle's life (0..1), or none.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Colour multiplier over a particle's life (0..1), or none.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the system's time; 0 freezes it.</summary>
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Most particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>What happens to the object once the system has stopped by itself.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>The picture of each particle (a white square when none).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Raised once each time the system stops: emission over and no particle left.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>From <see cref="Play"/> until it has stopped.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Whether it still emits.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Playing or with live particles.</summary>
    public bool IsRunning => _playing || _count > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the start of a cycle; a playing system carries on.</summary>
    public void Play()
    {
        if (_emitting)
        {
            return;
        }

        _time = 0;
        _emitDebt = 0;
        _nextBurst = 0;
        _emitting = true;
        _playing = true;
    }

    /// <summary>Stops emitting; the live particles play out (or vanish with <paramref name="clear"/>) and then the system stops.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        // Numbered within this engine, not by the process-wide instance id, so a run with one seed
        // emits the same particles whatever else the process created before.
        _random ??= Runtime.CreateRandom($"Particles/{GameObject.Name}/{Runtime.NextSequenceNumber()}");
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length)
            {
                Array.Resize(ref _particles, _particles.Length * 2);
            }

            var angle = (Direction + (Spread <= 0 ? 0 : _random.Range(-Spread / 2, Spread / 2))) * (MathF.PI / 180);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var position = Vector2.Zero;
            if (ShapeRadius > 0)
            {
                var a = _random.Range(0f, MathF.Tau);
                var r = ShapeRadius * MathF.Sqrt(_random.Range(0f, 1f));
                position = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }

            var size = StartSize.Pick(_random);
            _particles[_count++] = new Particle
            {
                Position = position,
                Velocity = dir * StartSpeed.Pick(_random),
                Lifetime = StartLifetime.Pick(_random),
                StartSize = size,
                Size = size,
                StartColor = StartColor,
                Color = StartColor,
            };
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _count = 0;
        _emitting = false;
        _playing = false;
        if (PlayOnEnable)
        {
            Play();
        }

        AnimationSystem.Of(Runtime).Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        AnimationSystem.Of(Runtime).Remove(this);
        _count = 0;
        HideVisuals();
        _emitting = false;
        _playing = false;
    }

    void IAnimationTickable.AnimationTick(float deltaTime)
    {
        Simulate(deltaTime * SimulationSpeed);
        if (!IsDestroying && GameObject.ActiveInHierarchy)
        {
            SyncVisuals();
        }
    }

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds of its own time.</summary>
    internal void Simulate(float deltaTime)
    {
        if (deltaTime <= 0)
        {
            return;
        }

        if (_emitting)
        {
            EmitFor(deltaTime);
        }

        Age(deltaTime);

        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
            OnStopped();
        }
    }

    private void EmitFor(float deltaTime)
    {
        var end = _time + deltaTime;
        while (true)
        {
            var cycleEnd = Math.Min(end, Duration);
            while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= cycleEnd)
            {
                Emit(_bursts[_nextBurst].Count);
                _nextBurst++;
            }

            _emitDebt += RateOverTime * (cycleEnd - _time);
            var whole = (int)_emitDebt;
            if (whole > 0)
            {
                Emit(whole);
                _emitDebt -= whole;
            }

            _time = cycleEnd;
            if (end < Duration)
            {
                return;
            }

            if (!Loop || Duration <= 0)
            {
                _emitting = false;
                return;
            }

            // A new cycle: its bursts fire again.
            end -= Duration;
            _time = 0;
            _nextBurst = 0;
        }
    }

    private void Age(float deltaTime)
    {
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += Gravity * deltaTime;
            p.Position += p.Velocity * deltaTime;
            var t = p.NormalizedAge;
            p.Size = SizeOverLifetime is null ? p.StartSize : p.StartSize * SizeOverLifetime.Evaluate(t);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(t);
            _particles[write++] = p;
        }

        _count = write;
    }

    private void OnStopped()
    {
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Particle stop on '{GameObject.Name}'");
        }

        switch (StopAction)
        {
            case ParticleStopAction.Callback:
                var components = GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is IParticleSystemStoppedHandler handler && components[i].IsActiveAndEnabled)
                    {
                        handler.OnParticleSystemStopped(this);
                    }
                }

                break;
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
        }
    }
}
