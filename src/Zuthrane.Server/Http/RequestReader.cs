using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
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

    public static async Task<T> ReadAsync<T>(HttpContext http, Protocol.Api.HttpMethod method) where T : new()
    {
        return method switch
        {
            Protocol.Api.HttpMethod.GET => FromQuery<T>(http.Request.Query),
            Protocol.Api.HttpMethod.POST => await FromBodyAsync<T>(http).ConfigureAwait(false),
            _ => new T(),
        };
    }

    // Read from the connection's own buffers until the body is whole, and parsed there: no copy into a stream first.
    private static async Task<T> FromBodyAsync<T>(HttpContext http) where T : new()
    {
        if (http.Request.ContentLength > MaxBodyBytes)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
        }

        var reader = http.Request.BodyReader;
        while (true)
        {
            var read = await reader.ReadAsync(http.RequestAborted).ConfigureAwait(false);
            var body = read.Buffer;
            if (body.Length > MaxBodyBytes)
            {
                reader.AdvanceTo(body.End);
                throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
            }

            if (!read.IsCompleted)
            {
                // Nothing taken yet: ask for more beside what is there.
                reader.AdvanceTo(body.Start, body.End);
                continue;
            }

            try
            {
                return Parse<T>(body);
            }
            finally
            {
                reader.AdvanceTo(body.End);
            }
        }
    }

    private static T Parse<T>(ReadOnlySequence<byte> body) where T : new()
    {
        if (body.IsEmpty || IsBlank(body))
        {
            return new T();
        }

        try
        {
            var json = new Utf8JsonReader(body);
            return JsonSerializer.Deserialize<T>(ref json, ProtocolJson.Options) ?? new T();
        }
        catch (JsonException e)
        {
            // The path and position say where the body broke; the exception's text would quote no values.
            throw new ApiException(ServerErrorCodes.BadRequest, "body is not the request record at " + e.Path);
        }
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
