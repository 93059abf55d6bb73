/*
 * Converts a 2D vector to and from a two-number JSON array, x first; Read and Write must keep the
 * same order or saved values come back swapped.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zuthrane.Engine.Animation;

/// <summary>Writes a 2D vector as [x, y].</summary>
internal sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a vector is written as [x, y]");
        }
        reader.Read();
        var x = reader.GetSingle();
        reader.Read();
        var y = reader.GetSingle();
        // Moves past y: [1, 2] lands on the closing bracket, where a converter must leave the
        // reader, while [1, 2, 3] lands on 3 and is refused.
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("a vector has two numbers");
        }
        return new Vector2(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
