using Engine;

namespace Tamsel.Common;

/// <summary>
/// Base of the scene managers: the one live object of <typeparamref name="T"/> is reachable as
/// <see cref="instance"/>. The registration belongs to the running game's context, not the
/// process, so two engines side by side (headless tests) each have their own managers behind the
/// same static API.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    /// <summary>The registered object of the game running here, or null.</summary>
    public static T? instance => GameContext.currentOrNull?.GetManager<T>();

    protected override void Awake()
    {
        var context = GameContext.Of(Runtime);
        var registered = context.GetManager<T>();
        if (!IsAlive(registered))
        {
            context.SetManager((T)this);
        }
        else if (!ReferenceEquals(registered, this))
        {
            // Only the extra component goes; the object that carries it stays.
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        var context = GameContext.Of(Runtime);
        if (ReferenceEquals(context.GetManager<T>(), this))
        {
            context.SetManager<T>(null);
        }
    }
}
