using Microsoft.AspNetCore.Http;

namespace Zuthrane.Server.Http;

/// <summary>What a call's handler gets besides its request record: the server, the time of the call and, for an
/// authorised call, the user its token belongs to (the only source of the acting user).</summary>
internal sealed class CallContext(ServerState server, HttpContext http, long userId, DateTimeOffset now)
{
    public ServerState Server { get; } = server;

    public HttpContext Http { get; } = http;

    /// <summary>The user of the login token; 0 for the calls that log in.</summary>
    public long UserId { get; } = userId;

    /// <summary>One clock reading per call, so every rule of one call sees the same moment.</summary>
    public DateTimeOffset Now { get; } = now;

    public long NowSeconds => Now.ToUnixTimeSeconds();

    public CancellationToken Aborted => Http.RequestAborted;

    /// <summary>The header value the client sends with every call; the account calls also send it in the body.</summary>
    public string DeviceUniqueId => Http.Request.Headers["Device-Unique-Id"].ToString();
}
