namespace Zuthrane.Engine.Animation;

/// <summary>Whether a timeline player is running. A stopped player is paused at time 0.</summary>
public enum TimelinePlayState
{
    Paused = 0,
    Playing = 1,
}
