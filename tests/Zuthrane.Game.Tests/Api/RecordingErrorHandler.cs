/*
 * Lets a test see which failures and server errors a call reported, without changing how they are
 * handled unless ResendOnRetry is set.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Tests.Api;

/// <summary>Records what reaches the central handler, then does what the default does, or resends on Retry.</summary>
internal sealed class RecordingErrorHandler : IApiErrorHandler
{
    private readonly DefaultApiErrorHandler _default = new();

    public List<string> Seen { get; } = [];

    public bool ResendOnRetry { get; init; }

    public IEnumerator HandleFailure(IApiCall call, ApiFailureKind kind, string errorText)
    {
        // This is no iterator method, so the entry is added at the call itself, before the
        // returned routine takes a step.
        Seen.Add(kind + " " + call.Name + " " + call.Url);
        return _default.HandleFailure(call, kind, errorText);
    }

    public IEnumerator HandleError(IApiCall call)
    {
        Seen.Add(call.ErrorType + " " + (int)call.StatusCode + " " + call.Code + " " + call.Message);
        // Other error types go to the default handler even with ResendOnRetry set.
        return ResendOnRetry && call.ErrorType == ErrorType.Retry ? call.Resend() : _default.HandleError(call);
    }
}
