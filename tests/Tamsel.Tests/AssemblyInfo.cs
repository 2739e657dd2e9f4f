// Each test's game has its own context, so test classes run side by side. The engine's log is
// one per process: tests read theirs through TestLog.Capture, and the classes that run the
// program (which puts its own sink in) share the collection below, which runs alone.
namespace Tamsel.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "Process log";
}
