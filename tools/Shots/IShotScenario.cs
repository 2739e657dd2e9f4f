namespace Tamsel.Shots;

/// <summary>
/// One scripted walk through the game in a real window: it prepares what it needs, drives the
/// screens through the <see cref="ShotSession"/> and saves screenshots on the way. Every class that
/// implements it is listed by <c>Shots list</c> under its <see cref="Name"/>.
/// </summary>
public interface IShotScenario
{
    /// <summary>The name given on the command line ("title", "home").</summary>
    string Name { get; }

    /// <summary>Runs the walk on the game's main thread; a failure ends the run with exit code 1.</summary>
    Task RunAsync(ShotSession session);
}
