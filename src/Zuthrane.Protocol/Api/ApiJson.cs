using System.Text.Json;
using System.Text.Json.Serialization;
using Zuthrane.Protocol.Json;

namespace Zuthrane.Protocol.Api;

/// <summary>
/// The JSON forms of the calls. Answers are read with the shared protocol options. Requests are written with the
/// same rules, compact and in declaration order, but never with null: a missing string goes as "" and a missing
/// array as [], because the server reads those as values, not as absent fields.
/// </summary>
public static class ApiJson
{
    /// <summary>For envelopes and response records.</summary>
    public static JsonSerializerOptions Options => ProtocolJson.Options;

    /// <summary>For request records.</summary>
    public static JsonSerializerOptions RequestOptions { get; } = CreateRequestOptions();

    public static string SerializeRequest<TRequest>(TRequest request)
        where TRequest : ApiRequest =>
        JsonSerializer.Serialize(request, RequestOptions);

    public static ApiResponse<TResponse>? DeserializeResponse<TResponse>(string json) =>
        JsonSerializer.Deserialize<ApiResponse<TResponse>>(json, Options);

    /// <summary>
    /// Reads an answer as it came over the wire, UTF-8 (a byte-order mark is skipped): no text copy of a large answer
    /// is made first.
    /// </summary>
    public static ApiResponse<TResponse>? DeserializeResponse<TResponse>(ReadOnlySpan<byte> utf8Json) =>
        JsonSerializer.Deserialize<ApiResponse<TResponse>>(utf8Json.StartsWith("\uFEFF"u8) ? utf8Json[3..] : utf8Json, Options);

    private static JsonSerializerOptions CreateRequestOptions()
    {
        var options = new JsonSerializerOptions(ProtocolJson.Options) { WriteIndented = false };
        // The master records' readers write with the generated writer, which would write a null string as null.
        foreach (var reader in options.Converters.Where(MasterRecordReaders.IsReader).ToArray())
        {
            options.Converters.Remove(reader);
        }

        options.Converters.Add(new NullAsEmptyStringConverter());
        options.Converters.Add(new NullAsEmptyArrayConverterFactory());
        options.MakeReadOnly();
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

        public override T[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : JsonSerializer.Deserialize<List<T>>(ref reader, options)?.ToArray();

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
