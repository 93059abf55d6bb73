using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zuthrane.Protocol.Json;

// The one set of JSON options of the game and the server. Keys are the public field names exactly (case
// matters), keys a record does not have are dropped, enumerations travel as integers, a missing key leaves its
// field at the record's initial value, strings and arrays may be null, and a nested record whose key is missing
// is created with initial values (see ModelPresence). Number and date texts never depend on the culture.
public static class ProtocolJson
{
    // Source-generated metadata, asked in this order; any type none of them knows falls back to reflection with
    // the same rules. A new family of records adds its context here.
    private static IJsonTypeInfoResolver[] GeneratedResolvers() => [ModelsJsonContext.Default, Api.ApiJsonContext.Default];

    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>
    /// The same rules for writing only. The stand-ins for missing nested records and the hand-written readers of the
    /// large master tables concern reading; without them the generated writers run instead of the general ones, and
    /// the text written is the same.
    /// </summary>
    public static JsonSerializerOptions WriteOptions { get; } = CreateOptions(standIns: false);

    public static JsonSerializerOptions CreateOptions() => CreateOptions(standIns: true);

    private static JsonSerializerOptions CreateOptions(bool standIns)
    {
        var chain = JsonTypeInfoResolver.Combine(GeneratedResolvers().Append(new DefaultJsonTypeInfoResolver()).ToArray());
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            PropertyNameCaseInsensitive = false,
            TypeInfoResolver = standIns ? chain.WithAddedModifier(AddNestedDefaults) : chain,
        };
        if (standIns)
        {
            foreach (var reader in MasterRecordReaders.Create())
            {
                options.Converters.Add(reader);
            }
        }

        options.MakeReadOnly();
        return options;
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static T? Deserialize<T>(ReadOnlySpan<byte> utf8Json) => JsonSerializer.Deserialize<T>(utf8Json, Options);

    private static void AddNestedDefaults(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var nested = info.Properties
            .Where(p => p.Get is not null && p.Set is not null && IsNestedRecord(p.PropertyType))
            .ToArray();
        if (nested.Length == 0)
        {
            return;
        }
        var deserializing = info.OnDeserializing;
        var deserialized = info.OnDeserialized;
        info.OnDeserializing = record =>
        {
            deserializing?.Invoke(record);
            // A value set by the record's own initialiser is a stand-in until the JSON replaces it.
            foreach (var property in nested)
            {
                if (property.Get!(record) is { } initial)
                {
                    ModelPresence.MarkStandIn(initial);
                }
            }
        };
        info.OnDeserialized = record =>
        {
            foreach (var property in nested)
            {
                if (property.Get!(record) is null)
                {
                    // A record read by its own reader has no creator in its metadata; it has a parameterless constructor.
                    var standIn = info.Options.GetTypeInfo(property.PropertyType).CreateObject?.Invoke()
                        ?? Activator.CreateInstance(property.PropertyType)!;
                    ModelPresence.MarkStandIn(standIn);
                    property.Set!(record, standIn);
                }
            }
            deserialized?.Invoke(record);
        };
    }

    private static bool IsNestedRecord(Type type) =>
        type.IsClass
        && !type.IsAbstract
        && type != typeof(string)
        && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("Zuthrane", StringComparison.Ordinal) == true
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
