namespace Zuthrane.Engine.Web;

public enum WebResult
{
    InProgress,
    Success,

    // No answer: refused, unreachable, timed out or aborted.
    ConnectionError,

    // The server answered with a status of 400 or above; the body is still there to read.
    ProtocolError,
}
