using System.Collections;

namespace Zuthrane.Game.Api;

/// <summary>
/// The one place where failed server calls are handled. The send routine waits on the routine returned; when it
/// ends, the send ends. Only a resend or <see cref="IApiCall.NotifyCaller"/> reaches the caller's callback.
/// </summary>
public interface IApiErrorHandler
{
    /// <summary>No usable answer. <paramref name="errorText"/> is the transport's error text, already free of the query.</summary>
    IEnumerator HandleFailure(IApiCall call, ApiFailureKind kind, string errorText);

    /// <summary>An envelope whose status is not 200; <see cref="IApiCall.ErrorType"/> says what to do.</summary>
    IEnumerator HandleError(IApiCall call);
}
