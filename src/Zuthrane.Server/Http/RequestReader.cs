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

    private static async Task<T> FromBodyAsync<T>(HttpContext http) where T : new()
    {
        if (http.Request.ContentLength > MaxBodyBytes)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
        }

        using var buffer = new MemoryStream(http.Request.ContentLength is > 0 and var length ? (int)length : 256);
        await http.Request.Body.CopyToAsync(buffer, http.RequestAborted).ConfigureAwait(false);
        if (buffer.Length > MaxBodyBytes)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "body too large");
        }

        if (buffer.Length == 0 || IsBlank(buffer))
        {
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize<T>(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), ProtocolJson.Options) ?? new T();
        }
        catch (JsonException e)
        {
            // The path and position say where the body broke; the exception's text would quote no values.
            throw new ApiException(ServerErrorCodes.BadRequest, "body is not the request record at " + e.Path);
        }
    }

    private static bool IsBlank(MemoryStream buffer)
    {
        foreach (var b in buffer.GetBuffer().AsSpan(0, (int)buffer.Length))
        {
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
            {
                return false;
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
