/*
 * Appends each event to a list in call order, which tests read through events.
 */
namespace Tamsel.Monitoring;

/// <summary>Keeps every logged event in memory, for tests.</summary>
public sealed class AnalyticsRecorder : IAnalyticsService
{
    private readonly List<(string eventName, AnalyticsParameter[] parameters)> _events = new();

    public IReadOnlyList<(string eventName, AnalyticsParameter[] parameters)> events => _events;

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // The copy keeps a recorded event unchanged if the caller reuses its list.
        _events.Add((eventName, parameters.ToArray()));
    }

    public void Clear() => _events.Clear();
}
