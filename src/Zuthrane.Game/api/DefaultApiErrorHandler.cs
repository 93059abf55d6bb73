using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

/// <summary>
/// The handling in force until the system manager brings its dialogs: what a caller may see stays as it will be
/// (only <see cref="ErrorType.Notify"/> reaches the callback, with the error status), and every other failure is
/// logged and ends the send, so a routine waiting on it goes on and nothing hangs.
/// </summary>
public sealed class DefaultApiErrorHandler : IApiErrorHandler
{
    public IEnumerator HandleFailure(IApiCall call, ApiFailureKind kind, string errorText)
    {
        switch (kind)
        {
            case ApiFailureKind.NoAnswer:
                Log.Error("[HTTP] ERROR " + call.Url + " " + errorText);
                call.ReportFailed();
                call.ReportCompleted();
                break;
            default:
                // The sender has already logged the time-out or the unreadable answer.
                break;
        }

        yield break;
    }

    public IEnumerator HandleError(IApiCall call)
    {
        if (call.ErrorType == ErrorType.Notify)
        {
            call.ReportCompleted();
            call.NotifyCaller();
        }
        else
        {
            Log.Warning("[HTTP] " + call.Name + " ended on error type " + call.ErrorType + " (code " + call.Code + ")");
        }

        yield break;
    }
}
