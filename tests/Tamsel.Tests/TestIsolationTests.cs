using System.Text.RegularExpressions;
using Tamsel.Tests.Data;

namespace Tamsel.Tests;

public sealed partial class TestIsolationTests
{
    [GeneratedRegex(@"\bLog\.Sink\s*=[^=]")]
    private static partial Regex SinkAssignment();

    // A test that swaps the process's log sink, or runs the program that does, while others run
    // beside it takes their lines and loses its own: it fails now and then, on someone else's change.
    [Fact]
    public void NoTestReplacesTheLogSinkWhileOthersRunBesideIt()
    {
        string tests = Path.Combine(TestEnvironment.RepositoryRoot, "tests", "Tamsel.Tests");
        var offenders = new List<string>();
        foreach (string file in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(tests, file);
            if (relative.StartsWith("bin", StringComparison.Ordinal) || relative.StartsWith("obj", StringComparison.Ordinal) || relative == "TestLog.cs")
            {
                continue;
            }

            string text = File.ReadAllText(file);
            bool runsAlone = text.Contains("[Collection(ProcessLogCollection.Name)]", StringComparison.Ordinal);
            if (!runsAlone && (SinkAssignment().IsMatch(text) || text.Contains("Program.Run(", StringComparison.Ordinal)))
            {
                offenders.Add(relative);
            }
        }

        Assert.True(offenders.Count == 0, "Use TestLog.Capture, or put the class in ProcessLogCollection: " + string.Join(", ", offenders));
    }
}
