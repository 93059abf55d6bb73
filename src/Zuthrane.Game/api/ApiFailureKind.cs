namespace Zuthrane.Game.Api;

/// <summary>Why a send got no usable answer.</summary>
public enum ApiFailureKind
{
    /// <summary>No answer before the 30-second deadline; the request was aborted.</summary>
    TimedOut,

    /// <summary>No HTTP answer at all: no connection, name not resolved.</summary>
    NoAnswer,

    /// <summary>An answer came but its body is not the JSON envelope (a proxy's error page, say).</summary>
    UnreadableAnswer,
}
