using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>.
/// <para>
/// Life cycle, in order: <see cref="Awake"/> when the component is added to an object that is active
/// in the hierarchy (else when the object first becomes active); <see cref="OnEnable"/> whenever the
/// component is enabled and its object active; <see cref="Start"/> once, before its first
/// <see cref="Update"/>; <see cref="Update"/> and <see cref="LateUpdate"/> every frame while enabled
/// and active (only types that override them are ticked, ordered by <see cref="UpdateOrder"/> and
/// then creation); <see cref="OnDisable"/> when disabled, deactivated or before destruction;
/// <see cref="OnDestroy"/> last.
/// </para>
/// </summary>
public abstract class Component : EngineObject
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_ticks = new();

    /// <summary>Creates a component for the engine running on this thread; add it with <see cref="GameObject.AddComponent{T}"/>.</summary>
    protected Component()
        : base(Runtime.Current)
    {
        var ticks = s_ticks.GetOrAdd(GetType(), static t => (Overrides(t, nameof(Update)), Overrides(t, nameof(LateUpdate))));
        TicksUpdate = ticks.Update;
        TicksLateUpdate = ticks.LateUpdate;
    }

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Whether the component wants its callbacks; a disabled component gets no Update.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsDestroyed && GameObject is not null && GameObject.ActiveInHierarchy)
            {
                if (value)
                {
                    DeliverEnable();
                }
                else
                {
                    DeliverDisable();
                }
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Order among ticked components: lower runs first; ties run in creation order.</summary>
    public virtual int UpdateOrder => 0;

    internal bool TicksUpdate { get; }

    internal bool TicksLateUpdate { get; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool EnableDelivered { get; private set; }

    private bool _enabled = true;

    /// <summary>Called once, when the component first lives on an active object.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called whenever the component becomes enabled and active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Called every frame while enabled and active (only when overridden).</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Called every frame after tweens (only when overridden).</summary>
    protected virtual void LateUpdate()
    {
    }

    /// <summary>Called whenever the component stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, when the component is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Finds a component of <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    internal void DeliverAwake()
    {
        if (Awoken)
        {
            return;
        }

        Awoken = true;
        Guard(static c => c.Awake(), "Awake");
    }

    internal void DeliverEnable()
    {
        if (EnableDelivered || !_enabled || IsDestroyed)
        {
            return;
        }

        DeliverAwake();
        EnableDelivered = true;
        Guard(static c => c.OnEnable(), "OnEnable");
        if (EnableDelivered)
        {
            Runtime.OnComponentEnabled(this);
        }
    }

    internal void DeliverDisable()
    {
        if (!EnableDelivered)
        {
            return;
        }

        EnableDelivered = false;
        Runtime.OnComponentDisabled(this);
        Guard(static c => c.OnDisable(), "OnDisable");
    }

    internal void DeliverStart()
    {
        Started = true;
        Guard(static c => c.Start(), "Start");
    }

    // The per-frame callbacks catch in place: passing them to Guard would allocate a delegate
    // for every component in every frame.
    internal void DeliverUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.Update on '{GameObject?.Name}'");
        }
    }

    internal void DeliverLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.LateUpdate on '{GameObject?.Name}'");
        }
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroying = true;
        DeliverDisable();
        if (Awoken)
        {
            Guard(static c => c.OnDestroy(), "OnDestroy");
        }

        MarkDestroyed();
        GameObject.RemoveComponentInternal(this);
    }

    // Static callbacks: a method group would allocate a delegate on every enable and disable,
    // which pooled objects do by the hundred each frame.
    private void Guard(Action<Component> callback, string what)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{GetType().Name}.{what} on '{GameObject?.Name}'");
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
