namespace Tamsel.Monitoring;

/// <summary>The analytics service the events go to: fire-and-forget, no result.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
}
