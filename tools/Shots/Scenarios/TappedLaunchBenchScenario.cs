namespace Tamsel.Shots.Scenarios;

/// <summary>The launch timed as <see cref="LaunchBenchScenario"/>, with each logo of the splash tapped away as soon as it shows.</summary>
internal sealed class TappedLaunchBenchScenario : LaunchBenchScenario
{
    public override string Name => "bench-launch-tapped";

    protected override bool TapsThrough => true;
}
