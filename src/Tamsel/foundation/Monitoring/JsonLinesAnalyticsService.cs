using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tamsel.Monitoring;

/// <summary>
/// Stands in for the outside analytics service: appends each event as one JSON line to
/// "analytics.jsonl" in the data folder.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;

    public JsonLinesAnalyticsService(string dataFolderPath)
    {
        _path = Path.Combine(dataFolderPath, FileName);
    }

    public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new JsonObject();
        foreach (AnalyticsParameter parameter in parameters)
        {
            values[parameter.name] = parameter.number is long number ? JsonValue.Create(number) : JsonValue.Create(parameter.text);
        }

        var line = new JsonObject { ["event"] = eventName, ["parameters"] = values };
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line.ToJsonString(s_options) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Like a real service offline: the game never waits for or sees the outcome.
            Trace.TraceWarning("analytics event not recorded: " + e.Message);
        }
    }

    private static readonly JsonSerializerOptions s_options = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
