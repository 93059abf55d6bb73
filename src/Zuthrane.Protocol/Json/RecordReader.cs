using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zuthrane.Protocol.Json;

/// <summary>
/// Reads one flat record (numbers, booleans and strings only) straight from the UTF-8 tokens, with the rules of the
/// protocol options: keys match field names exactly, a missing key leaves the field at its initial value, a string
/// may be null, an unknown key is skipped unless the options disallow it. The large master tables are read this way
/// because the general object reader spends most of its time on per-property bookkeeping. Writing is the generated
/// writer's, so the text written stays the same.
/// </summary>
internal sealed class RecordReader<T> : JsonConverter<T>
    where T : class, new()
{
    private readonly JsonTypeInfo<T> _writer;
    private readonly Field[] _fields;
    private readonly byte[][] _names;

    public RecordReader(JsonTypeInfo<T> writer, params Field[] fields)
    {
        _writer = writer;
        _fields = fields;
        _names = [.. fields.Select(f => Encoding.UTF8.GetBytes(f.Name))];
    }

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(T);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"A {typeof(T).Name} must be a JSON object, not {Describe(reader.TokenType)}.");
        }

        var record = new T();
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
            _fields[index].Read(ref reader, record);
        }

        return record;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, _writer);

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

    public static Field Int(string name, Action<T, int> set) => new IntField(name, set);

    public static Field Bool(string name, Action<T, bool> set) => new BoolField(name, set);

    public static Field String(string name, Action<T, string?> set) => new StringField(name, set);

    /// <summary>A text field whose values repeat from row to row (dates, asset and effect names): one string each.</summary>
    public static Field SharedString(string name, Action<T, string?> set) => new SharedStringField(name, set);

    /// <summary>One field of the record: its JSON key and how its value is read into the record.</summary>
    public abstract class Field(string name)
    {
        public string Name { get; } = name;

        public abstract void Read(ref Utf8JsonReader reader, T record);

        protected JsonException Mismatch(JsonTokenType found, string wanted) =>
            new($"{typeof(T).Name}.{Name} must be {wanted}, not {Describe(found)}.");
    }

    private sealed class IntField(string name, Action<T, int> set) : Field(name)
    {
        public override void Read(ref Utf8JsonReader reader, T record)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            {
                throw reader.TokenType == JsonTokenType.Number
                    ? new JsonException($"{typeof(T).Name}.{Name} must be a 32-bit integer, not {Encoding.UTF8.GetString(reader.ValueSpan)}.")
                    : Mismatch(reader.TokenType, "an integer");
            }

            set(record, value);
        }
    }

    private sealed class BoolField(string name, Action<T, bool> set) : Field(name)
    {
        public override void Read(ref Utf8JsonReader reader, T record) =>
            set(record, reader.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw Mismatch(reader.TokenType, "true or false"),
            });
    }

    private sealed class SharedStringField(string name, Action<T, string?> set) : Field(name)
    {
        private readonly SharedStrings _strings = new();

        public override void Read(ref Utf8JsonReader reader, T record) =>
            set(record, reader.TokenType switch
            {
                JsonTokenType.String when !reader.ValueIsEscaped && !reader.HasValueSequence => _strings.Get(reader.ValueSpan),
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Null => null,
                _ => throw Mismatch(reader.TokenType, "a string or null"),
            });
    }

    private sealed class StringField(string name, Action<T, string?> set) : Field(name)
    {
        public override void Read(ref Utf8JsonReader reader, T record) =>
            set(record, reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Null => null,
                _ => throw Mismatch(reader.TokenType, "a string or null"),
            });
    }
}
