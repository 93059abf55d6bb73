namespace Zuthrane.Content.Sound;

public enum SoundKind
{
    /// <summary>A short blip whose pitch slides from <c>Frequency</c> to <c>EndFrequency</c>.</summary>
    Tone,
    /// <summary>A short burst of noise, for hits and impacts.</summary>
    Noise,
    /// <summary>A rising arpeggio, for rewards and level-ups.</summary>
    Chime,
    /// <summary>A seamless music loop of a chord progression, <c>Seconds</c> long.</summary>
    MusicLoop,
}
