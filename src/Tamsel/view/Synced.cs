using Engine;
using Engine.Tasks;

namespace Tamsel.View;

/// <summary>
/// Base of the small looping animations that must move in step wherever they appear: every
/// member belongs to a named group, and one repeating timer per group calls all its members at
/// the same moment. The group's period is fixed by the first member that registers.
/// </summary>
public abstract class Synced : Component
{
    private Action? _onTime;

    protected virtual string _name => "dummy";

    protected virtual int _interval => 3000;

    /// <summary>(game time - the group's period start) / the interval in milliseconds.</summary>
    protected float _normalizedTime
    {
        get
        {
            var groups = GroupsOf(Runtime);
            var start = groups._startTimes.TryGetValue(_name, out var s) ? s : Runtime.Time.GameTime;
            return (float)((Runtime.Time.GameTime - start) / _interval);
        }
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnObjectDestroy()
    {
    }

    protected virtual void OnTime()
    {
    }

    protected override void Start()
    {
        Register();
        OnStart();
    }

    protected override void OnDestroy()
    {
        Unregister();
        OnObjectDestroy();
    }

    internal static int GroupCount(Runtime runtime) => GroupsOf(runtime)._actions.Count;

    private static SyncedGroups GroupsOf(Runtime runtime) => GameContext.Of(runtime).syncedGroups;

    private static void Notify(SyncedGroups groups, Runtime runtime, string name)
    {
        if (!groups._actions.TryGetValue(name, out var actions))
        {
            return;
        }

        groups._startTimes[name] = runtime.Time.GameTime;

        // A member that a tick destroys or creates changes the list; the tick calls those it began
        // with, from a copy kept for the next tick so a steady screen allocates nothing.
        var snapshot = groups._tickSnapshot ?? new List<Action>();
        groups._tickSnapshot = null;
        snapshot.AddRange(actions);
        try
        {
            for (var i = 0; i < snapshot.Count; i++)
            {
                try
                {
                    snapshot[i]();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"Synced group {name}");
                }
            }
        }
        finally
        {
            snapshot.Clear();
            groups._tickSnapshot = snapshot;
        }
    }

    private static async Task RunTimer(SyncedGroups groups, Runtime runtime, string name, int interval, CancellationToken cancellationToken)
    {
        var period = interval / 1000.0;
        var next = runtime.Time.GameTime + period;
        while (!cancellationToken.IsCancellationRequested)
        {
            try
            {
                await GameTask.NextFrame(cancellationToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            if (runtime.Time.GameTime + 1e-9 >= next)
            {
                next += period;
                Notify(groups, runtime, name);
            }
        }
    }

    private void Register()
    {
        var groups = GroupsOf(Runtime);
        var name = _name;
        if (!groups._actions.TryGetValue(name, out var actions))
        {
            actions = new List<Action>();
            groups._actions[name] = actions;
            var source = new CancellationTokenSource();
            groups._CTSources[name] = source;
            groups._startTimes[name] = Runtime.Time.GameTime;
            groups._timingGenerators[name] = RunTimer(groups, Runtime, name, _interval, source.Token);
        }

        _onTime = OnTime;
        actions.Add(_onTime);
    }

    private void Unregister()
    {
        var groups = GroupsOf(Runtime);
        var name = _name;
        if (_onTime is null || !groups._actions.TryGetValue(name, out var actions))
        {
            return;
        }

        actions.Remove(_onTime);
        _onTime = null;
        if (actions.Count > 0)
        {
            return;
        }

        groups._actions.Remove(name);
        if (groups._CTSources.Remove(name, out var source))
        {
            source.Cancel();
            source.Dispose();
        }

        groups._timingGenerators.Remove(name);
        groups._startTimes.Remove(name);
    }
}
