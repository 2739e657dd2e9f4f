namespace Engine.Tasks;

/// <summary>
/// The continuation half of a hand-written value-task source: the awaiter registers, the completer
/// signals, and whichever of the two comes second runs the continuation. Kept as a mutable field of
/// its owner (never copied) so both sides see the same slot.
/// </summary>
internal struct ContinuationSlot
{
    private static readonly Action<object?> s_completedSentinel = static _ => { };

    private Action<object?>? _continuation;
    private object? _state;

    /// <summary>True once <see cref="Signal"/> has run since the last <see cref="Reset"/>.</summary>
    public bool IsSignalled => ReferenceEquals(Volatile.Read(ref _continuation), s_completedSentinel);

    public void Register(Action<object?> continuation, object? state)
    {
        _state = state;
        if (Interlocked.CompareExchange(ref _continuation, continuation, null) is not null)
        {
            // Completed between the awaiter's check and now.
            _state = null;
            continuation(state);
        }
    }

    public void Signal()
    {
        var continuation = Interlocked.Exchange(ref _continuation, s_completedSentinel);
        if (continuation is not null)
        {
            var state = _state;
            _state = null;
            continuation(state);
        }
    }

    public void Reset()
    {
        _continuation = null;
        _state = null;
    }
}
