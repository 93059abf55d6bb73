using System.Text.Json.Nodes;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>
/// The desktop's analytics service: each event, user property and user id becomes one JSON line in
/// "analytics/events.jsonl" under the data folder, with the wall-clock time in UTC. Parameters keep their kind
/// ("T", "I" or "F") so that what a dashboard would receive can be read back exactly.
/// </summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";

    private readonly JsonLinesFile _file;

    public FileAnalyticsSink(DataRoot dataRoot)
        : this(dataRoot.DataPath(FolderName, FileName))
    {
    }

    public FileAnalyticsSink(string path)
    {
        _file = new JsonLinesFile(path);
    }

    public string FilePath => _file.Path;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var list = new JsonArray();
        foreach (var parameter in parameters)
        {
            list.Add(new JsonObject
            {
                ["key"] = parameter.Key,
                ["type"] = parameter.Kind switch
                {
                    AnalyticsParameterKind.Integer => "I",
                    AnalyticsParameterKind.Float => "F",
                    _ => "T",
                },
                ["value"] = parameter.Kind switch
                {
                    AnalyticsParameterKind.Integer => JsonValue.Create(parameter.IntegerValue),
                    AnalyticsParameterKind.Float => JsonValue.Create(parameter.FloatValue),
                    _ => JsonValue.Create(parameter.TextValue ?? ""),
                },
            });
        }
        _file.Append(Line("event", name, list));
    }

    public void SetUserProperty(string name, string value) => _file.Append(Line("user_property", name, JsonValue.Create(value)));

    public void SetUserId(string userId) => _file.Append(Line("user_id", null, JsonValue.Create(userId)));

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<JsonObject> ReadAll() => _file.ReadAll();

    private static JsonObject Line(string type, string? name, JsonNode? value)
    {
        var line = new JsonObject
        {
            ["time"] = WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["type"] = type,
        };
        if (name is not null)
        {
            line["name"] = name;
        }
        line[type == "event" ? "parameters" : "value"] = value;
        return line;
    }
}
