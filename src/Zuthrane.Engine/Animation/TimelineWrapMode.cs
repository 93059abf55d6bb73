namespace Zuthrane.Engine.Animation;

/// <summary>What a timeline player does when it reaches the end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops: back to time 0, paused, "stopped" raised.</summary>
    None,
    /// <summary>Stays on the last moment and keeps playing until stopped.</summary>
    Hold,
    /// <summary>Starts again from 0.</summary>
    Loop,
}
