using System.Text.Json;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// Reading the small files of every start (the bundle manifest, the hash list) as JSON documents rather than through
/// the serializer, whose machinery would be loaded for them alone. Every mismatch is a <see cref="JsonException"/>
/// naming what was read.
/// </summary>
public static class JsonParts
{
    /// <summary>One JSON value and nothing after it (the serializer refuses trailing content too).</summary>
    public static JsonDocument ReadWhole(ReadOnlySpan<byte> utf8Json, string what, int maxDepth = 64)
    {
        var reader = new Utf8JsonReader(utf8Json, new JsonReaderOptions { MaxDepth = maxDepth });
        var document = JsonDocument.ParseValue(ref reader);
        if (reader.Read())
        {
            document.Dispose();
            throw new JsonException($"{what} has more after its end.");
        }
        return document;
    }

    public static JsonElement.ObjectEnumerator Members(JsonElement element, string what) =>
        element.ValueKind == JsonValueKind.Object ? element.EnumerateObject() : throw new JsonException($"{what} is not an object but {element.ValueKind}.");

    public static JsonElement.ArrayEnumerator Items(JsonElement element, string what) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : throw new JsonException($"{what} is not a list but {element.ValueKind}.");

    /// <summary>A string, or null for JSON null.</summary>
    public static string? Text(JsonElement value, string what) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Null => null,
        _ => throw new JsonException($"{what} is not text but {value.ValueKind}."),
    };
}
