using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Zuthrane.Server.Feedback;

/// <summary>
/// POST /feedback takes the game's error report, the webhook message <c>{"text": "&lt;report&gt;"}</c>, and keeps it
/// in the feedback folder. A body over <see cref="FeedbackStore.MaxBodyBytes"/> is refused (413), one that is not such
/// a message too (400); a kept report answers 204.
/// </summary>
internal static class FeedbackEndpoint
{
    public const string Path = "/feedback";

    public static void Map(WebApplication app, FeedbackStore store, ServerLog log)
    {
        app.MapPost(Path, async (HttpContext http) =>
        {
            if (http.Request.ContentLength > FeedbackStore.MaxBodyBytes)
            {
                await Answer(http, StatusCodes.Status413PayloadTooLarge, "report too large").ConfigureAwait(false);
                return;
            }

            // Read at most one byte past the cap: a body without a length may not run on.
            var buffer = new byte[FeedbackStore.MaxBodyBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = await http.Request.Body.ReadAsync(buffer.AsMemory(length), http.RequestAborted).ConfigureAwait(false)) > 0)
            {
                length += read;
            }

            if (length > FeedbackStore.MaxBodyBytes)
            {
                await Answer(http, StatusCodes.Status413PayloadTooLarge, "report too large").ConfigureAwait(false);
                return;
            }

            string? text;
            try
            {
                using var document = JsonDocument.Parse(buffer.AsMemory(0, length));
                text = document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("text", out var value)
                       && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            }
            catch (JsonException)
            {
                text = null;
            }

            if (string.IsNullOrEmpty(text))
            {
                await Answer(http, StatusCodes.Status400BadRequest, "a report is {\"text\": \"...\"}").ConfigureAwait(false);
                return;
            }

            var kept = store.Keep(text);
            log.Info($"error report kept as {kept}");
            http.Response.StatusCode = StatusCodes.Status204NoContent;
        });
    }

    // A body of its own, so the server's error envelope for unknown calls does not replace it.
    private static Task Answer(HttpContext http, int status, string text)
    {
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        return http.Response.WriteAsync(text);
    }
}
