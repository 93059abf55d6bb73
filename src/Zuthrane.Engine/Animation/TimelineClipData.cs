using System.Text.Json;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// A clip on a track, from <see cref="Start"/> for <see cref="Duration"/> seconds. Which of the other members count
/// depends on the track's kind: <see cref="State"/> or <see cref="Clip"/> for animation, <see cref="AudioClip"/>,
/// <see cref="Volume"/> and <see cref="Loop"/> for audio, <see cref="Signal"/> and <see cref="Parameters"/> for signals.
/// </summary>
public sealed class TimelineClipData
{
    public string? Name { get; set; }

    public float Start { get; set; }

    public float Duration { get; set; }

    /// <summary>Animation: the state played on the bound animator from its start when the clip begins.</summary>
    public string? State { get; set; }

    /// <summary>Animation: a keyframed clip sampled on the bound object at the clip's local time.</summary>
    public AnimationClipData? Clip { get; set; }

    /// <summary>Audio: the name of the audio clip, resolved through the player's clip lookup.</summary>
    public string? AudioClip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Signal: the signal's name, which the receivers dispatch on.</summary>
    public string? Signal { get; set; }

    /// <summary>Signal: free parameters, read by the receiver with the signal's typed getters.</summary>
    public Dictionary<string, JsonElement>? Parameters { get; set; }

    public float End => Start + Duration;
}
