using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One running engine: the scene, the time, the input of the current frame and the systems that
/// subsystems install. <see cref="RunFrame"/> is the one place that decides what runs when.
/// Several engines may exist in one process (tests run side by side); each belongs to the thread
/// that runs its frames, and static game-facing APIs reach it through <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    // Thread statics take the runtime's t_ prefix, which the s_ rule does not know.
#pragma warning disable IDE1006
    [ThreadStatic]
    private static Runtime? t_current;
#pragma warning restore IDE1006

    private readonly List<GameObject> _roots = new();
    private readonly TickList _updates = new();
    private readonly TickList _lateUpdates = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<SlotEntry>[] _phaseSystems;
    private readonly Dictionary<Type, object> _systems = new();
    private int _seed;
    private long _sequence;
    private int _runningPhase = -1;
    private int _runningIndex = -1;

    /// <summary>Creates an engine and makes it current on the calling thread.</summary>
    public Runtime(IClock? clock = null, int seed = 0)
    {
        Time = new Time(clock ?? new SystemClock());
        _seed = seed;
        _phaseSystems = new List<SlotEntry>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phaseSystems.Length; i++)
        {
            _phaseSystems[i] = new List<SlotEntry>();
        }

        AddSystem(FrameSlot.ComponentUpdate, RunUpdates);
        AddSystem(FrameSlot.ComponentLateUpdate, RunLateUpdates);
        AddSystem(FrameSlot.DestroyPending, DestroyPending);

        MakeCurrent();
    }

    /// <summary>The engine whose frames run on this thread.</summary>
    public static Runtime Current => t_current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The engine whose frames run on this thread, or null.</summary>
    public static Runtime? CurrentOrNull => t_current;

    /// <summary>Frame time, game time and the clocks.</summary>
    public Time Time { get; }

    /// <summary>The input read in the current frame's input phase.</summary>
    public InputState Input { get; private set; } = InputState.Idle;

    /// <summary>The phase running now.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.Draw;

    /// <summary>The main-thread context that awaits return to; installed by the task scheduler.</summary>
    public SynchronizationContext? MainThreadContext { get; set; }

    /// <summary>The thread that runs this engine's frames.</summary>
    public int MainThreadId { get; private set; }

    /// <summary>Changes whenever objects are added, removed, re-parented, reordered or (de)activated.</summary>
    public int HierarchyVersion { get; private set; }

    /// <summary>Changes whenever objects are added, removed, re-parented or reordered, but not when they are (de)activated.</summary>
    public int TreeVersion { get; private set; }

    /// <summary>The root objects of the scene, in creation order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The seed every named random source derives from.</summary>
    public int Seed => _seed;

    /// <summary>Makes this engine the current one of the calling thread.</summary>
    public void MakeCurrent()
    {
        t_current = this;
        MainThreadId = Environment.CurrentManagedThreadId;
        if (MainThreadContext is not null)
        {
            SynchronizationContext.SetSynchronizationContext(MainThreadContext);
        }
    }

    /// <summary>The phase a slot of the frame order belongs to.</summary>
    public static FramePhase PhaseOf(FrameSlot slot) => (FramePhase)((int)slot >> 8);

    /// <summary>
    /// Installs <paramref name="run"/> to run every frame in <paramref name="slot"/> of the frame
    /// order (<see cref="FrameSlot"/>), after what that slot already holds. Added while its phase
    /// runs, it first runs in that phase when its slot is still to come, else next frame. A throw is
    /// logged and the frame goes on.
    /// </summary>
    public void AddSystem(FrameSlot slot, Action run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var phase = (int)PhaseOf(slot);
        if ((uint)phase >= (uint)_phaseSystems.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "Not a slot of the frame order.");
        }

        var list = _phaseSystems[phase];
        var index = list.Count;
        while (index > 0 && list[index - 1].Slot > slot)
        {
            index--;
        }

        list.Insert(index, new SlotEntry(slot, run));
        if (phase == _runningPhase && index <= _runningIndex)
        {
            _runningIndex++;
        }
    }

    /// <summary>Takes out a system installed with <see cref="AddSystem"/> (the one added last when it was added twice).</summary>
    public void RemoveSystem(FrameSlot slot, Action run)
    {
        var phase = (int)PhaseOf(slot);
        if ((uint)phase >= (uint)_phaseSystems.Length)
        {
            return;
        }

        var list = _phaseSystems[phase];
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Slot == slot && list[i].Run == run)
            {
                list.RemoveAt(i);
                if (phase == _runningPhase && i <= _runningIndex)
                {
                    _runningIndex--;
                }

                return;
            }
        }
    }

    /// <summary>Adds work to run in <paramref name="phase"/> of every frame, after the phase's systems and earlier handlers.</summary>
    public void AddPhaseHandler(FramePhase phase, Action handler) => AddSystem(EndOf(phase), handler);

    /// <summary>Removes work added with <see cref="AddPhaseHandler"/>.</summary>
    public void RemovePhaseHandler(FramePhase phase, Action handler) => RemoveSystem(EndOf(phase), handler);

    /// <summary>The system of type <typeparamref name="T"/>, created (and so installed) on first use.</summary>
    public T GetSystem<T>(Func<Runtime, T> create)
        where T : class
    {
        if (_systems.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }

        var system = create(this);
        _systems[typeof(T)] = system;
        return system;
    }

    /// <summary>The system of type <typeparamref name="T"/> when installed, else null.</summary>
    public T? FindSystem<T>()
        where T : class => _systems.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Installs or replaces a system.</summary>
    public void SetSystem<T>(T system)
        where T : class => _systems[typeof(T)] = system;

    /// <summary>Sets the seed of the random sources created from now on.</summary>
    public void SetSeed(int seed) => _seed = seed;

    /// <summary>Numbers 1, 2, 3... in the order asked, counted per engine (stable for a given run).</summary>
    public long NextSequenceNumber() => ++_sequence;

    /// <summary>A random source whose sequence depends only on the seed and <paramref name="name"/>.</summary>
    public RandomSource CreateRandom(string name) => new(unchecked(_seed * 31 + StableHash(name)));

    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> seconds with <paramref name="input"/>:
    /// every phase of <see cref="FramePhase"/> in order, and in each the systems of its slots in
    /// the order <see cref="FrameSlot"/> lists them.
    /// </summary>
    public void RunFrame(float deltaTime, in InputState input)
    {
        MakeCurrent();
        Time.FrameCount++;
        Time.DeltaTime = deltaTime;
        Time.GameTime += deltaTime;
        Input = input;

        for (var phase = FramePhase.Input; phase <= FramePhase.Draw; phase++)
        {
            Phase = phase;
            RunSystems(phase);
        }
    }

    /// <summary>
    /// Destroys every root object that does not persist across scenes, at once, then runs
    /// <paramref name="buildScene"/> to make the new scene.
    /// </summary>
    public void ChangeScene(Action? buildScene = null)
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count && !_roots[i].PersistsAcrossScenes)
            {
                _roots[i].DestroyNow();
            }
        }

        buildScene?.Invoke();
    }

    /// <summary>Destroys the objects and components marked for destruction now rather than at the structural point.</summary>
    public void DestroyPending()
    {
        while (_pendingDestroy.Count > 0)
        {
            _destroyBatch.AddRange(_pendingDestroy);
            _pendingDestroy.Clear();
            for (var i = 0; i < _destroyBatch.Count; i++)
            {
                try
                {
                    _destroyBatch[i].DestroyNow();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, "Destroy");
                }
            }

            _destroyBatch.Clear();
        }
    }

    /// <summary>Time scopes enabled now; while there are none every object runs at speed 1 without a look up the tree.</summary>
    internal int EnabledTimeScopes { get; set; }

    internal void MarkHierarchyChanged()
    {
        HierarchyVersion++;
        TreeVersion++;
    }

    internal void MarkActivationChanged() => HierarchyVersion++;

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal void EnqueueDestroy(EngineObject obj)
    {
        if (obj is Engine.Transform transform)
        {
            obj = transform.GameObject;
        }

        _pendingDestroy.Add(obj);
    }

    internal T CreateComponentFor<T>(GameObject owner)
        where T : Component, new()
    {
        var component = new T();
        component.GameObject = owner;
        return component;
    }

    internal Component CreateComponentFor(GameObject owner, Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        component.GameObject = owner;
        return component;
    }

    internal void OnComponentEnabled(Component component)
    {
        if (!component.Started)
        {
            _pendingStart.Add(component);
        }

        if (component.TicksUpdate)
        {
            _updates.Add(component);
        }

        if (component.TicksLateUpdate)
        {
            _lateUpdates.Add(component);
        }
    }

    internal void OnComponentDisabled(Component component)
    {
        if (component.TicksUpdate)
        {
            _updates.Remove(component);
        }

        if (component.TicksLateUpdate)
        {
            _lateUpdates.Remove(component);
        }
    }

    private void RunStarts()
    {
        // Components enabled during a Start get theirs in the same pass.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var component = _startBatch[i];
                if (!component.Started && component.EnableDelivered && !component.IsDestroyed)
                {
                    component.DeliverStart();
                }
            }

            _startBatch.Clear();
        }
    }

    // Work added with AddPhaseHandler goes after every named slot of its phase.
    private static FrameSlot EndOf(FramePhase phase) => (FrameSlot)(((int)phase << 8) | 0xFF);

    private void RunUpdates()
    {
        RunStarts();
        _updates.Run(static c => c.DeliverUpdate());
    }

    private void RunLateUpdates() => _lateUpdates.Run(static c => c.DeliverLateUpdate());

    private void RunSystems(FramePhase phase)
    {
        var systems = _phaseSystems[(int)phase];
        _runningPhase = (int)phase;
        try
        {
            // AddSystem and RemoveSystem move the index when they change the list under it.
            for (_runningIndex = 0; _runningIndex < systems.Count; _runningIndex++)
            {
                var entry = systems[_runningIndex];
                try
                {
                    entry.Run();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Frame slot {entry.Slot}");
                }
            }
        }
        finally
        {
            _runningPhase = -1;
            _runningIndex = -1;
        }
    }

    private static int StableHash(string text)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in text)
            {
                hash = (hash ^ c) * 16777619;
            }

            return hash;
        }
    }

    private readonly record struct SlotEntry(FrameSlot Slot, Action Run);

    /// <summary>
    /// Components ticked in a phase, sorted by update order then creation. Changes made while the
    /// list runs take effect after the run, so one frame never ticks a component twice.
    /// </summary>
    private sealed class TickList
    {
        private readonly List<Component> _items = new();
        private readonly List<Component> _added = new();
        private readonly HashSet<Component> _removed = new(ReferenceEqualityComparer.Instance);
        private bool _running;

        public void Add(Component component)
        {
            if (_removed.Remove(component))
            {
                return;
            }

            if (_running)
            {
                _added.Add(component);
            }
            else
            {
                Insert(component);
            }
        }

        public void Remove(Component component)
        {
            if (_added.Remove(component))
            {
                return;
            }

            if (_running)
            {
                _removed.Add(component);
            }
            else
            {
                _items.Remove(component);
            }
        }

        public void Run(Action<Component> tick)
        {
            _running = true;
            try
            {
                for (var i = 0; i < _items.Count; i++)
                {
                    var component = _items[i];
                    if ((_removed.Count > 0 && _removed.Contains(component)) || component.IsDestroying || component.GameObject.IsDestroying)
                    {
                        continue;
                    }

                    tick(component);
                }
            }
            finally
            {
                _running = false;
            }

            if (_removed.Count > 0)
            {
                _items.RemoveAll(_removed.Contains);
                _removed.Clear();
            }

            for (var i = 0; i < _added.Count; i++)
            {
                Insert(_added[i]);
            }

            _added.Clear();
        }

        private void Insert(Component component)
        {
            // Binary search on (order, creation): enabling is rare next to ticking.
            int lo = 0, hi = _items.Count;
            while (lo < hi)
            {
                var mid = (lo + hi) >>> 1;
                var other = _items[mid];
                var before = other.UpdateOrder < component.UpdateOrder
                    || (other.UpdateOrder == component.UpdateOrder && other.InstanceId < component.InstanceId);
                if (before)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            _items.Insert(lo, component);
        }
    }
}
