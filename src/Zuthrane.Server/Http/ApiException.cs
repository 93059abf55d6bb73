using Zuthrane.Protocol.Api;

namespace Zuthrane.Server.Http;

/// <summary>A refusal that becomes an error envelope: the error's type and code, and its fixed message.</summary>
internal sealed class ApiException(ServerErrorCode error, string? detail = null) : Exception(error.Message)
{
    public ServerErrorCode Error { get; } = error;

    /// <summary>What went wrong with the request, for the server's own log; never sent, never holds request values.</summary>
    public string? Detail { get; } = detail;
}
