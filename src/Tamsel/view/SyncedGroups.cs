namespace Tamsel.View;

/// <summary>The groups of synced animations of one game: members, timers and period starts by group name.</summary>
internal sealed class SyncedGroups
{
    public readonly Dictionary<string, List<Action>> _actions = new();
    public readonly Dictionary<string, CancellationTokenSource> _CTSources = new();
    public readonly Dictionary<string, Task> _timingGenerators = new();
    public readonly Dictionary<string, double> _startTimes = new();

    // The copy of a group's members that a tick walks, reused from tick to tick.
    public List<Action>? _tickSnapshot;
}
