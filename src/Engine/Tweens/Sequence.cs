namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline, played as one tween: Append puts a tween after everything
/// so far, Join runs it together with the last one added, Insert at a given time. Its ease
/// (Linear unless set) bends the whole timeline. Build it before its first frame; the tweens
/// added are then driven only by the sequence. It keeps to one time scope: the one given to it
/// (<see cref="TweenSettingsExtensions.SetTimeScope{T}"/>, <see cref="TweenSettingsExtensions.SetLink{T}"/>),
/// else that of the first tween added that has one; the scope settings of the tweens inside do
/// not count, so set <see cref="TweenSettingsExtensions.SetIgnoreTimeScope{T}"/> on the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private double _position = -1;

    internal Sequence(Runtime runtime)
        : base(runtime, Ease.Linear)
    {
    }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> to start together with the tween, interval or callback added last.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="atPosition"/> seconds into the sequence.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        Add(new Entry(tween, null, Math.Max(0, atPosition)));
        Duration = (float)Math.Max(Duration, Math.Max(0, atPosition) + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        var shift = tween.TotalDuration;
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i] = _entries[i] with { Start = _entries[i].Start + shift };
        }

        _entries.Insert(0, new Entry(tween, null, 0));
        _lastStart = 0;
        Duration = (float)(Duration + shift);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches <paramref name="atPosition"/>.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        Add(new Entry(null, callback, Math.Max(0, atPosition)));
        Duration = Math.Max(Duration, Math.Max(0, atPosition));
        return this;
    }

    private protected override void Startup()
    {
    }

    private protected override void Apply(int previousLoop, int loop, double position)
    {
        var target = Ease == Ease.Linear || Duration <= 0
            ? position
            : Duration * (double)EaseCurve.Evaluate(Ease, (float)(position / Duration));

        if (previousLoop >= 0 && loop != previousLoop)
        {
            if (LoopType == LoopType.Restart)
            {
                // Finish the round passed over, then rewind every tween to its start.
                MoveTo(Duration);
                MoveTo(0);
                _position = -1;
            }
            else
            {
                MoveTo((previousLoop & 1) == 0 ? Duration : 0);
            }
        }

        MoveTo(target);
    }

    private protected override void OnFinished(bool completed)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.FinishWithSequence(completed);
        }
    }

    private void MoveTo(double target)
    {
        var from = _position;
        _position = target;
        if (target >= from)
        {
            // Forwards in start order, so a later tween of the same property writes last.
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Tween is not null)
                {
                    entry.Tween.GotoInSequence(target - entry.Start);
                }
                else if (entry.Start > from && entry.Start <= target)
                {
                    try
                    {
                        entry.Callback!();
                    }
                    catch (Exception exception)
                    {
                        Log.Exception(exception, "Sequence callback");
                    }
                }
            }
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var entry = _entries[i];
                entry.Tween?.GotoInSequence(target - entry.Start);
            }
        }
    }

    private void Add(Entry entry)
    {
        // Keep start order; equal starts stay in the order added.
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        _entries.Insert(index, entry);
        _lastStart = entry.Start;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a new tween that belongs to no other sequence can join a sequence.");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("A tween that loops forever cannot be part of a sequence.");
        }

        tween.Parent = this;
        AdoptScopeOf(tween);
    }

    private void ThrowIfStarted()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }

    private readonly record struct Entry(Tween? Tween, Action? Callback, double Start);
}
