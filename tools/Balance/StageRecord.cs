namespace Tamsel.Balance;

/// <summary>How one stage went for the headless player: its battles in order, and the coins they brought and the player spent after them.</summary>
public sealed class StageRecord
{
    public required int StageId { get; init; }

    public required int AreaId { get; init; }

    public List<BattleRecord> Battles { get; } = new();

    public bool Won => Battles.Count > 0 && Battles[^1].Won;

    public long CoinsEarned { get; set; }

    public long CoinsSpent { get; set; }

    /// <summary>What the party was when the stage was won (or given up): character levels, fort levels, special level.</summary>
    public string Strength { get; set; } = "";
}

/// <summary>One battle: won or lost, its length in battle seconds, the forts' remaining shares.</summary>
public sealed record BattleRecord(bool Won, double Seconds, float MyFortShare, float EnemyFortShare, bool TimedOut);
