namespace Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: named states with clips, the transitions
/// between them and the parameters' defaults. One controller can be shared by many animators.
/// States change only through triggers, exit times and <see cref="Animator.Play"/>.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _stateList = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, float> _floatDefaults = new(StringComparer.Ordinal);

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name = "Controller") => Name = name;

    /// <summary>The controller's name, for logs.</summary>
    public string Name { get; }

    /// <summary>The state an animator enters when it is enabled; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _stateList;

    /// <summary>The transitions in the order they are checked (any-state ones first at run time).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a state (the first one becomes the default state).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1, string? speedParameter = null)
    {
        if (_states.ContainsKey(name))
        {
            throw new ArgumentException($"State '{name}' exists already.", nameof(name));
        }

        var state = new AnimatorState(name, clip) { Speed = speed, SpeedParameter = speedParameter };
        _states.Add(name, state);
        _stateList.Add(state);
        DefaultState ??= name;
        return state;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    /// <summary>Declares a float parameter with its value before any <see cref="Animator.SetFloat"/>.</summary>
    public void AddFloat(string name, float defaultValue) => _floatDefaults[name] = defaultValue;

    /// <summary>From any state (the target included, which restarts) to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public void AddAnyStateTransition(string trigger, string to) => Add(new AnimatorTransition(null, to, trigger));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public void AddTransition(string from, string trigger, string to) => Add(new AnimatorTransition(from, to, trigger));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once the normalised time of <paramref name="from"/> reaches <paramref name="exitTime"/> (1: when a play ends).</summary>
    public void AddExitTransition(string from, string to, float exitTime = 1) => Add(new AnimatorTransition(from, to, null, exitTime));

    internal float DefaultFloat(string name) => _floatDefaults.GetValueOrDefault(name);

    internal bool HasFloat(string name) => _floatDefaults.ContainsKey(name);

    private void Add(AnimatorTransition transition)
    {
        if (!_states.ContainsKey(transition.To))
        {
            throw new ArgumentException($"Unknown state '{transition.To}'.", nameof(transition));
        }

        if (transition.From is not null && !_states.ContainsKey(transition.From))
        {
            throw new ArgumentException($"Unknown state '{transition.From}'.", nameof(transition));
        }

        _transitions.Add(transition);
    }
}
