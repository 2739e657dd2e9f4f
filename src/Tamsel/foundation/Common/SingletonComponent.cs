using System.Runtime.CompilerServices;
using Engine;

namespace Tamsel.Common;

/// <summary>
/// Base of the scene managers: the one live object of <typeparamref name="T"/> is reachable as
/// <see cref="instance"/>. The registration belongs to the running engine, not the process, so two
/// engines side by side (headless tests) each have their own managers behind the same static API.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    private static readonly ConditionalWeakTable<Runtime, Slot> s_slots = new();

    /// <summary>The registered object of the engine running on this thread, or null.</summary>
    public static T? instance
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime is null || !s_slots.TryGetValue(runtime, out var slot))
            {
                return null;
            }

            return slot.Instance;
        }
    }

    protected override void Awake()
    {
        var slot = s_slots.GetValue(Runtime, static _ => new Slot());
        var registered = slot.Instance;
        if (!IsAlive(registered))
        {
            slot.Instance = (T)this;
        }
        else if (!ReferenceEquals(registered, this))
        {
            // Only the extra component goes; the object that carries it stays.
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (s_slots.TryGetValue(Runtime, out var slot) && ReferenceEquals(slot.Instance, this))
        {
            slot.Instance = null;
        }
    }

    private sealed class Slot
    {
        public T? Instance;
    }
}
