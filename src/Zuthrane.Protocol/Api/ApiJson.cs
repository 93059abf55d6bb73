using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Api;

/// <summary>
/// The JSON forms of the wire. Records are public fields named as their keys, case-sensitive; unknown keys are
/// ignored and missing ones leave the field's initial value. Requests are written compactly in declaration order,
/// with a missing string as "" and a missing array as [], because the server reads those as values, not absences.
/// </summary>
public static class ApiJson
{
    /// <summary>For envelopes and response records, read or written.</summary>
    public static JsonSerializerOptions Options { get; } = Create(requests: false);

    /// <summary>For request records: as <see cref="Options"/>, but never writes null.</summary>
    public static JsonSerializerOptions RequestOptions { get; } = Create(requests: true);

    private static JsonSerializerOptions Create(bool requests)
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.General)
        {
            IncludeFields = true,
            WriteIndented = false,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        if (requests)
        {
            options.Converters.Add(new NullAsEmptyStringConverter());
            options.Converters.Add(new NullAsEmptyArrayConverterFactory());
        }

        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private sealed class NullAsEmptyStringConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }

    private sealed class NullAsEmptyArrayConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsArray && typeToConvert.GetArrayRank() == 1;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(NullAsEmptyArrayConverter<>).MakeGenericType(typeToConvert.GetElementType()!))!;
    }

    private sealed class NullAsEmptyArrayConverter<T> : JsonConverter<T[]>
    {
        public override bool HandleNull => true;

        public override T[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return null;
            }

            return JsonSerializer.Deserialize<List<T>>(ref reader, options)?.ToArray();
        }

        public override void Write(Utf8JsonWriter writer, T[]? value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var item in value ?? [])
            {
                JsonSerializer.Serialize(writer, item, options);
            }

            writer.WriteEndArray();
        }
    }
}
