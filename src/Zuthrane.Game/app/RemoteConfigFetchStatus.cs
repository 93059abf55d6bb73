namespace Zuthrane.Game.App;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum RemoteConfigFetchStatus
{
    /// <summary>No fetch has been asked for yet.</summary>
    NoFetchYet,
    Success,
    Failure,
    /// <summary>The last fetch was recent enough: the values fetched then stand, nothing was asked.</summary>
    Throttled,
}
