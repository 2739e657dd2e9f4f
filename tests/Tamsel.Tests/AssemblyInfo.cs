// Each test's game has its own context, so test classes run side by side. The engine's log is
// one per process: classes that replace its sink, or run the program (which does), share the
// collection below and run alone after the others.
namespace Tamsel.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "Process log";
}
