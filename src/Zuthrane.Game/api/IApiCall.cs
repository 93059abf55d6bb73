using System.Collections;
using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

/// <summary>What the central failure handler may see of, and do with, the call that failed.</summary>
public interface IApiCall
{
    /// <summary>The call class's name, for logs.</summary>
    string Name { get; }

    /// <summary>Host base URL and path, never the query (which may carry a proof); safe to log and to report.</summary>
    string Url { get; }

    HttpMethod Method { get; }

    StatusCode StatusCode { get; }

    ErrorType ErrorType { get; }

    /// <summary>The envelope's error code, mapped to a text key by the dialogs.</summary>
    int Code { get; }

    /// <summary>The envelope's message.</summary>
    string Message { get; }

    /// <summary>Sends the same call object again with the same callback; the record and headers are taken anew.</summary>
    IEnumerator Resend();

    /// <summary>Calls the caller's callback with the current status and the answer's content (empty when none).</summary>
    void NotifyCaller();

    /// <summary>Runs the call's failed hook.</summary>
    void ReportFailed();

    /// <summary>Runs the call's completed hook.</summary>
    void ReportCompleted();
}
