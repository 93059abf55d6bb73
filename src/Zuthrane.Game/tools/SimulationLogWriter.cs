using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>
/// Writes the tools' logs as pretty-printed JSON under "Assets/Scripts/App/Tests/BPSimulation/log/" of a base
/// folder (the working directory unless set), named prefix + UTC time stamp + ".json".
/// </summary>
public sealed class SimulationLogWriter
{
    public const string LOG_DIRECTORY = "Assets/Scripts/App/Tests/BPSimulation/log/";

    private static readonly JsonSerializerOptions Options = CreateOptions();

    public SimulationLogWriter(string? baseDirectory = null, Func<DateTime>? utcNow = null)
    {
        BaseDirectory = baseDirectory ?? Environment.CurrentDirectory;
        UtcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string BaseDirectory { get; }

    public Func<DateTime> UtcNow { get; }

    /// <summary>ISO 8601 with seven fractional digits and a trailing "Z", e.g. 2025-01-03T09:05:07.2500000Z.</summary>
    public static string TimeStamp(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff'Z'", CultureInfo.InvariantCulture);

    public static string FileName(string prefix, DateTime utc) => prefix + TimeStamp(utc) + ".json";

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Writes the record, creating the folder or overwriting a file of the same name; returns the path.</summary>
    public string Write<T>(string prefix, T record)
    {
        var directory = Path.Combine(BaseDirectory, LOG_DIRECTORY);
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName(prefix, UtcNow()));
        File.WriteAllText(path, ToJson(record));
        return path;
    }

    // Fields in declaration order; a 0/0 average (a party with no hit points at all) is written as "NaN" rather than
    // failing the whole run at its last step.
    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new EnemyConverter());
        return options;
    }

    // An enemy in a log carries only its four identifying fields.
    private sealed class EnemyConverter : JsonConverter<EnemyModel>
    {
        public override EnemyModel Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("logs are written, not read");

        public override void Write(Utf8JsonWriter writer, EnemyModel value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", value.id);
            writer.WriteNumber("monsterId", value.monsterId);
            writer.WriteNumber("level", value.level);
            writer.WriteNumber("enemyParameterAdjustId", value.enemyParameterAdjustId);
            writer.WriteEndObject();
        }
    }
}
