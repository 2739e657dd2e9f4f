namespace Engine.Tests.Rendering;

/// <summary>A test that needs a display: skipped without one, except in CI (CI=true), where it must run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!hasDisplay && !ci)
        {
            Skip = "No DISPLAY; run under xvfb-run (CI=true makes this test run regardless).";
        }
    }
}
