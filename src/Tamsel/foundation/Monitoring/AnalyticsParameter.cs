namespace Tamsel.Monitoring;

/// <summary>One named parameter of an analytics event: a text or a 64-bit integer.</summary>
public readonly record struct AnalyticsParameter(string name, string? text, long? number)
{
    public static AnalyticsParameter Text(string name, string value) => new(name, value, null);

    public static AnalyticsParameter Number(string name, long value) => new(name, null, value);
}
