using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zuthrane.Protocol.Json;

/// <summary>
/// Reads a whole table of records with their <see cref="RecordReader{T}"/> in one loop, so the serializer is not
/// entered again for every row. A null row stays null, as the serializer reads it; an error names the row.
/// </summary>
internal sealed class RecordArrayReader<T>(RecordReader<T> rows, JsonTypeInfo<T[]> writer) : JsonConverter<T[]>, IRecordReader
    where T : class
{
    public override T[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"A table of {typeof(T).Name} must be a JSON array, not {reader.TokenType}.");
        }

        var read = new List<T>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            try
            {
                read.Add(reader.TokenType == JsonTokenType.Null ? null! : rows.Read(ref reader, typeof(T), options));
            }
            catch (JsonException e) when (e.Path is null)
            {
                throw new JsonException($"Row {read.Count}: {e.Message}", e);
            }
        }

        return [.. read];
    }

    public override void Write(Utf8JsonWriter output, T[] value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(output, value, writer);
}
