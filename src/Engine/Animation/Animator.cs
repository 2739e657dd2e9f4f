namespace Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one layer (layer 0) that plays the
/// current state's clip onto the object's tree in the animation phase of every frame.
/// <para>
/// Each frame: a set trigger that some transition from any state or from the current state
/// uses switches the state (and is used up; triggers no transition uses stay set); otherwise
/// time advances by the frame time times <see cref="Speed"/>, the state's speed and its speed
/// parameter, and an exit-time transition switches the state once its time is reached; then the
/// clip is sampled. A non-looping clip holds its last frame once played through. Enabling the
/// animator starts the default state at time 0.
/// </para>
/// </summary>
public sealed class Animator : Component, IAnimationTickable
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, Transform?[]> _bindings = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time;
    private bool _holdTimeThisFrame;

    /// <summary>The state machine; setting it restarts at its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();

            // Each clip's bindings are made now rather than on its first play, in the middle of a scene.
            var states = value?.States;
            for (var i = 0; states is not null && i < states.Count; i++)
            {
                BindingsFor(states[i].Clip);
            }

            ResetToDefault();
        }
    }

    /// <summary>Multiplies the playback of every state; 0 holds the current pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The name of layer 0's current state, or "" when there is none.</summary>
    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Layer 0's current normalised time (plays completed so far).</summary>
    public float NormalizedTime => Normalize(_state, _time);

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A float parameter, or its controller default (0 when undeclared).</summary>
    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out var value) ? value : _controller?.DefaultFloat(name) ?? 0;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => _ints[name] = value;

    /// <summary>An integer parameter (0 when never set).</summary>
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A boolean parameter (false when never set).</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>What <paramref name="layer"/> plays now; only layer 0 exists.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (layer != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "Only layer 0 exists.");
        }

        return _state is null
            ? new AnimatorStateInfo("", 0, 0, false)
            : new AnimatorStateInfo(_state.Name, NormalizedTime, _state.Length, _state.Loop);
    }

    /// <summary>
    /// Switches to <paramref name="stateName"/> at <paramref name="normalizedTime"/> (0 = start, 1 =
    /// end of one play); this frame shows exactly that time, later frames advance from it.
    /// An unknown state is logged and ignored.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{GameObject.Name}': no state '{stateName}'.");
            return;
        }

        Enter(state, normalizedTime * state.Length);
    }

    /// <summary>Samples the current state now rather than in the animation phase.</summary>
    public void Sample()
    {
        var clip = _state?.Clip;
        if (clip is not null)
        {
            clip.Sample(Transform, _time, BindingsFor(clip));
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ResetToDefault();
        AnimationSystem.Of(Runtime).Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => AnimationSystem.Of(Runtime).Remove(this);

    void IAnimationTickable.AnimationTick(float deltaTime)
    {
        if (_controller is null || _state is null)
        {
            return;
        }

        if (!TryTriggerTransition())
        {
            if (_holdTimeThisFrame)
            {
                _holdTimeThisFrame = false;
            }
            else
            {
                var speed = Speed * _state.Speed;
                if (_state.SpeedParameter is not null)
                {
                    speed *= GetFloat(_state.SpeedParameter);
                }

                _time += deltaTime * speed;
            }

            TryExitTransition();
        }

        _holdTimeThisFrame = false;
        Sample();
    }

    private bool TryTriggerTransition()
    {
        if (_triggers.Count == 0)
        {
            return false;
        }

        var transitions = _controller!.Transitions;

        // Any-state transitions take precedence over the current state's own, as they are checked first.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if (t.Trigger is null || (pass == 0 ? t.From is not null : t.From != _state!.Name))
                {
                    continue;
                }

                if (_triggers.Remove(t.Trigger))
                {
                    Enter(_controller.FindState(t.To)!, 0);
                    return true;
                }
            }
        }

        return false;
    }

    private void TryExitTransition()
    {
        var transitions = _controller!.Transitions;
        var normalized = NormalizedTime;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.Trigger is null && t.From == _state!.Name && normalized >= t.ExitTime)
            {
                Enter(_controller.FindState(t.To)!, 0);
                return;
            }
        }
    }

    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _holdTimeThisFrame = true;
    }

    private void ResetToDefault()
    {
        _triggers.Clear();
        _state = null;
        _time = 0;
        var name = _controller?.DefaultState;
        if (name is not null && _controller!.FindState(name) is { } state)
        {
            Enter(state, 0);
        }
    }

    private Transform?[] BindingsFor(AnimationClip? clip)
    {
        if (clip is null)
        {
            return Array.Empty<Transform?>();
        }

        if (!_bindings.TryGetValue(clip, out var cache) || cache.Length != clip.BindingCount)
        {
            cache = new Transform?[clip.BindingCount];
            _bindings[clip] = cache;
        }

        return cache;
    }

    private static float Normalize(AnimatorState? state, float time)
    {
        if (state is null)
        {
            return 0;
        }

        var length = state.Length;

        // A state without length has played through as soon as it has been entered and ticked.
        return length <= 0 ? (time > 0 ? 1 : 0) : time / length;
    }
}
