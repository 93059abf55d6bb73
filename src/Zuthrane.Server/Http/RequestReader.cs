using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Pipelines;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;

namespace Zuthrane.Server.Http;

/// <summary>
/// Turns a request into its request record: a JSON body for POST, the query string for GET (ASP.NET has already
/// percent-decoded it), nothing for DELETE. Anything that does not fit the record is a <see cref="ServerErrorCodes.BadRequest"/>.
/// </summary>
internal static class RequestReader
{
    public const long MaxBodyBytes = 1024 * 1024;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static ValueTask<T> ReadAsync<T>(HttpContext http, Protocol.Api.HttpMethod method) where T : new()
    {
        return method switch
        {
            Protocol.Api.HttpMethod.GET => new ValueTask<T>(FromQuery<T>(http.Request.Query)),
            Protocol.Api.HttpMethod.POST => FromBody<T>(http),
            _ => new ValueTask<T>(new T()),
        };
    }

    // Parsed in the connection's own buffers: no copy into a stream first. A body already whole there (a call's
    // small body usually is) is parsed at once, without waiting for anything.
    private static ValueTask<T> FromBody<T>(HttpContext http) where T : new()
    {
        if (http.Request.ContentLength > MaxBodyBytes)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
        }

        var reader = http.Request.BodyReader;
        if (!reader.TryRead(out var read))
        {
            return new ValueTask<T>(FromBodyAsync<T>(reader, http.RequestAborted));
        }

        if (read.IsCompleted)
        {
            return new ValueTask<T>(Take<T>(reader, read.Buffer));
        }

        // Nothing taken yet: ask for more beside what is there.
        reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
        return new ValueTask<T>(FromBodyAsync<T>(reader, http.RequestAborted));
    }

    private static async Task<T> FromBodyAsync<T>(PipeReader reader, CancellationToken aborted) where T : new()
    {
        while (true)
        {
            var read = await reader.ReadAsync(aborted).ConfigureAwait(false);
            if (read.IsCompleted)
            {
                return Take<T>(reader, read.Buffer);
            }

            if (read.Buffer.Length > MaxBodyBytes)
            {
                reader.AdvanceTo(read.Buffer.End);
                throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
            }

            reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
        }
    }

    // The whole body: parsed, then consumed.
    private static T Take<T>(PipeReader reader, ReadOnlySequence<byte> body) where T : new()
    {
        try
        {
            if (body.Length > MaxBodyBytes)
            {
                throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
            }

            return Parse<T>(body);
        }
        finally
        {
            reader.AdvanceTo(body.End);
        }
    }

    private static T Parse<T>(ReadOnlySequence<byte> body) where T : new()
    {
        if (body.IsEmpty || IsBlank(body))
        {
            return new T();
        }

        // The empty object, the body the game sends for a record without fields, reads as the record as made.
        if (Fieldless<T>.Value && body.IsSingleSegment && body.FirstSpan.SequenceEqual("{}"u8))
        {
            return new T();
        }

        try
        {
            var json = new Utf8JsonReader(body);
            var record = JsonSerializer.Deserialize<T>(ref json, ProtocolJson.Options) ?? new T();
            // The reader stops after one value; anything but blanks after it (a second value, stray text) is no record.
            if (json.Read())
            {
                throw new ApiException(ServerErrorCodes.BadRequest, "body holds more than the request record");
            }

            return record;
        }
        catch (JsonException e)
        {
            // The path and position say where the body broke; the exception's text would quote no values.
            throw new ApiException(ServerErrorCodes.BadRequest, "body is not the request record at " + e.Path);
        }
    }

    // Whether the reader would make the record and set nothing on it: no fields, nothing run around its reading.
    private static class Fieldless<T>
    {
        public static readonly bool Value = ProtocolJson.Options.GetTypeInfo(typeof(T)) is
        {
            Kind: JsonTypeInfoKind.Object, Properties.Count: 0, OnDeserializing: null, OnDeserialized: null,
        };
    }

    private static bool IsBlank(ReadOnlySequence<byte> body)
    {
        foreach (var segment in body)
        {
            foreach (var b in segment.Span)
            {
                if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static T FromQuery<T>(IQueryCollection query) where T : new()
    {
        var record = new T();
        foreach (var field in Fields.GetOrAdd(typeof(T), static type => type.GetFields(BindingFlags.Public | BindingFlags.Instance)))
        {
            if (!query.TryGetValue(field.Name, out var values) || values.Count == 0)
            {
                continue;
            }

            if (values.Count > 1)
            {
                throw new ApiException(ServerErrorCodes.BadRequest, "query field " + field.Name + " given twice");
            }

            var text = values[0] ?? "";
            if (!TryConvert(text, field.FieldType, out var value))
            {
                throw new ApiException(ServerErrorCodes.BadRequest, "query field " + field.Name + " is not a " + field.FieldType.Name);
            }

            field.SetValue(record, value);
        }

        return record;
    }

    private static bool TryConvert(string text, Type type, out object? value)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        var signed = NumberStyles.AllowLeadingSign;
        var culture = CultureInfo.InvariantCulture;
        value = null;
        if (target == typeof(string))
        {
            value = text;
        }
        else if (target == typeof(int) && int.TryParse(text, signed, culture, out var i))
        {
            value = i;
        }
        else if (target == typeof(long) && long.TryParse(text, signed, culture, out var l))
        {
            value = l;
        }
        else if (target == typeof(ulong) && ulong.TryParse(text, NumberStyles.None, culture, out var u))
        {
            value = u;
        }
        else if (target == typeof(bool) && bool.TryParse(text, out var b))
        {
            value = b;
        }
        else if (target == typeof(float) && float.TryParse(text, NumberStyles.Float, culture, out var f) && float.IsFinite(f))
        {
            value = f;
        }
        else if (target.IsEnum && int.TryParse(text, signed, culture, out var e))
        {
            value = Enum.ToObject(target, e);
        }

        return value is not null;
    }
}
