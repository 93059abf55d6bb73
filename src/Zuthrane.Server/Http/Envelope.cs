using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;

namespace Zuthrane.Server.Http;

/// <summary>Writes answers in the envelope the game reads: status 200 with the content, or an error without diagnostics.</summary>
internal static class Envelope
{
    public const string JsonContentType = "application/json; charset=utf-8";

    public static Task WriteSuccessAsync<T>(HttpContext http, T content)
    {
        var envelope = new ApiResponse<T> { content = content, status = (int)StatusCode.Success };
        http.Response.StatusCode = StatusCodes.Status200OK;
        return WriteAsync(http, envelope);
    }

    /// <summary>
    /// The envelope with content written by <paramref name="writeContent"/> instead of the protocol's writer; the
    /// text is the same as <see cref="WriteSuccessAsync{T}(HttpContext, T)"/> writes.
    /// </summary>
    public static async Task WriteSuccessAsync<T>(HttpContext http, T content, Action<Utf8JsonWriter, T> writeContent)
    {
        using var buffer = new PooledBufferWriter(4096);
        // The writer's checks of its own calls are left out: the text is held to the protocol writer's by a test.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true }))
        {
            json.WriteStartObject();
            json.WritePropertyName("content"u8);
            if (content is null)
            {
                json.WriteNullValue();
            }
            else
            {
                writeContent(json, content);
            }

            json.WriteNumber("status"u8, (int)StatusCode.Success);
            json.WriteNumber("type"u8, 0);
            json.WriteNumber("code"u8, 0);
            json.WriteString("message"u8, ""u8);
            json.WriteString("file"u8, ""u8);
            json.WriteString("line"u8, ""u8);
            json.WriteString("trace"u8, ""u8);
            json.WriteEndObject();
        }

        http.Response.StatusCode = StatusCodes.Status200OK;
        await WriteBodyAsync(http, buffer.WrittenMemory).ConfigureAwait(false);
    }

    public static Task WriteErrorAsync(HttpContext http, ServerErrorCode error)
    {
        var envelope = new ApiResponse<object?>
        {
            content = null,
            status = error.HttpStatus,
            type = (int)error.Type,
            code = error.Code,
            message = error.Message,
        };
        http.Response.StatusCode = error.HttpStatus;
        return WriteAsync(http, envelope);
    }

    // Written whole with its length: one write of a known size instead of chunks of an open-ended body.
    private static Task WriteAsync<T>(HttpContext http, ApiResponse<T> envelope)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(envelope, ProtocolJson.WriteOptions);
        return WriteBodyAsync(http, body).AsTask();
    }

    private static ValueTask WriteBodyAsync(HttpContext http, ReadOnlyMemory<byte> body)
    {
        http.Response.ContentType = JsonContentType;
        http.Response.Headers.CacheControl = "no-store";
        http.Response.ContentLength = body.Length;
        return http.Response.Body.WriteAsync(body, http.RequestAborted);
    }
}
