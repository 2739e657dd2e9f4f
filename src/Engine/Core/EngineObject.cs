namespace Engine;

/// <summary>
/// Base of scene objects and components: a name, a creation number and a destroyed flag that a
/// stale reference can ask.
/// </summary>
public abstract class EngineObject
{
    private static long s_nextInstanceId;

    private CancellationTokenSource? _destroyTokenSource;

    private protected EngineObject(Runtime runtime)
    {
        Runtime = runtime;
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    /// <summary>The engine this object lives in.</summary>
    public Runtime Runtime { get; }

    /// <summary>Creation number: unique, and larger for later objects, so it breaks ordering ties.</summary>
    public long InstanceId { get; }

    /// <summary>True once the object has been taken out of the scene.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True once <see cref="Destroy"/> was called, even before the frame removes the object.</summary>
    public bool IsDestroying { get; private protected set; }

    /// <summary>Cancelled when the object is destroyed, so its loops and tweens can stop with it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (IsDestroyed)
            {
                return new CancellationToken(canceled: true);
            }

            _destroyTokenSource ??= new CancellationTokenSource();
            return _destroyTokenSource.Token;
        }
    }

    /// <summary>True for a live object, false for null and for destroyed or destroying objects.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed && !obj.IsDestroying;

    /// <summary>
    /// Destroys a scene object (with its children) or a component at the frame's structural point.
    /// Null and already destroyed objects are ignored.
    /// </summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroying)
        {
            return;
        }

        obj.IsDestroying = true;
        obj.Runtime.EnqueueDestroy(obj);
    }

    internal abstract void DestroyNow();

    // The last step of taking an object out: whatever waits on its token stops with it.
    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        _destroyTokenSource?.Cancel();
        _destroyTokenSource?.Dispose();
        _destroyTokenSource = null;
    }
}
