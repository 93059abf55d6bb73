using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zuthrane.Protocol.Json;

/// <summary>The readers of whole records and tables that the protocol's reading options carry (none writes).</summary>
internal interface IRecordReader;

/// <summary>
/// Reads one flat record (numbers, booleans and strings only) straight from the UTF-8 tokens, with the rules of the
/// protocol options: keys match field names exactly, a missing key leaves the field at its initial value, a string
/// may be null, an unknown key is skipped unless the options disallow it. The large master tables are read this way
/// because the general object reader spends most of its time on per-property bookkeeping. A reader lists the record's
/// fields by their keys and sets the field of an index; writing is the generated writer's, so the text written stays
/// the same.
/// </summary>
internal abstract class RecordReader<T> : JsonConverter<T>, IRecordReader
    where T : class
{
    private readonly JsonTypeInfo<T> _writer;
    private readonly string[] _fields;
    private readonly byte[][] _names;
    // A table per field whose values repeat from row to row (dates, asset and effect names), null for the others.
    private readonly SharedStrings?[] _shared;

    protected RecordReader(JsonTypeInfo<T> writer, string[] fields, params string[] repeatingFields)
    {
        _writer = writer;
        _fields = fields;
        _names = [.. fields.Select(Encoding.UTF8.GetBytes)];
        _shared = [.. fields.Select(f => repeatingFields.Contains(f) ? new SharedStrings() : null)];
    }

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(T);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"A {typeof(T).Name} must be a JSON object, not {Describe(reader.TokenType)}.");
        }

        var record = Create();
        var disallowUnknown = options.UnmappedMemberHandling == JsonUnmappedMemberHandling.Disallow;
        // Records are written in field order, so the field after the last one read is the first guess.
        var next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var index = Find(ref reader, ref next);
            if (index < 0)
            {
                if (disallowUnknown)
                {
                    throw new JsonException($"{typeof(T).Name} has no field \"{reader.GetString()}\".");
                }

                // From the key, Skip passes over its whole value.
                reader.Skip();
                continue;
            }

            reader.Read();
            ReadField(ref reader, record, index);
        }

        return record;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, _writer);

    /// <summary>A new record with the initial values of its fields.</summary>
    protected abstract T Create();

    /// <summary>Reads the value at the reader into the field of <paramref name="field"/>, an index of the keys.</summary>
    protected abstract void ReadField(ref Utf8JsonReader reader, T record, int field);

    protected int Int(ref Utf8JsonReader reader, int field)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
        {
            return value;
        }

        throw reader.TokenType == JsonTokenType.Number
            ? new JsonException($"{typeof(T).Name}.{_fields[field]} must be a 32-bit integer, not {Encoding.UTF8.GetString(reader.ValueSpan)}.")
            : Mismatch(reader.TokenType, field, "an integer");
    }

    protected bool Bool(ref Utf8JsonReader reader, int field) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Mismatch(reader.TokenType, field, "true or false"),
    };

    protected string? String(ref Utf8JsonReader reader, int field) => reader.TokenType switch
    {
        JsonTokenType.String when _shared[field] is { } shared && !reader.ValueIsEscaped && !reader.HasValueSequence =>
            shared.Get(reader.ValueSpan),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw Mismatch(reader.TokenType, field, "a string or null"),
    };

    private JsonException Mismatch(JsonTokenType found, int field, string wanted) =>
        new($"{typeof(T).Name}.{_fields[field]} must be {wanted}, not {Describe(found)}.");

    private int Find(ref Utf8JsonReader reader, ref int next)
    {
        if (!reader.ValueIsEscaped && !reader.HasValueSequence)
        {
            var name = reader.ValueSpan;
            if ((uint)next < (uint)_names.Length && name.SequenceEqual(_names[next]))
            {
                return next++;
            }

            return Scan(name, ref next);
        }

        var length = reader.HasValueSequence ? checked((int)reader.ValueSequence.Length) : reader.ValueSpan.Length;
        var buffer = length <= 256 ? stackalloc byte[256] : new byte[length];
        var written = reader.CopyString(buffer);
        return Scan(buffer[..written], ref next);
    }

    private int Scan(ReadOnlySpan<byte> name, ref int next)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (name.SequenceEqual(_names[i]))
            {
                next = i + 1;
                return i;
            }
        }

        return -1;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
