using Engine;
using Engine.Tasks;

namespace Tamsel.Battle;

/// <summary>The root of the battle field: holds the lane for units and effects, the lane of the special attack and the area marker.</summary>
public sealed class FieldController : Component
{
    internal Transform _charaLane = null!;
    internal Transform _specialLane = null!;
    internal SpecialArea? _specialArea;
    internal TimeScope? _fieldTimeScope;
    internal TimeScope? _laneTimeScope;

    /// <summary>The time of the whole field: the pause stops it.</summary>
    public TimeScope? FieldTimeScope => _fieldTimeScope;

    /// <summary>The time of the units and effects: the special attack freezes it.</summary>
    public TimeScope? LaneTimeScope => _laneTimeScope;

    public Transform CharaLane => _charaLane;

    public Transform SpecialLane => _specialLane;

    public SpecialArea? SpecialArea => _specialArea;

    public async Task Setup() => await GameTask.NextFrame(BattleManager.instance?.DestroyCancellationToken ?? default);
}
