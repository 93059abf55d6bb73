namespace Zuthrane.Engine.Animation;

/// <summary>
/// The closed set of track kinds a timeline may hold. A timeline only describes; what each kind does is built into
/// the timeline player, so nothing a bundle carries is ever run as code.
/// </summary>
public enum TimelineTrackKind
{
    /// <summary>The bound scene object is active while a clip covers the time, inactive otherwise.</summary>
    Activation,
    /// <summary>Clips play a state of the bound animator, or sample a keyframed clip on its object.</summary>
    Animation,
    /// <summary>Clips play an audio clip on the bound audio source (or one of the player's own).</summary>
    Audio,
    /// <summary>Clips raise a named signal with parameters when playback reaches them.</summary>
    Signal,
}
