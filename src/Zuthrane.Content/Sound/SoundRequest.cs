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

/// <summary>One sound to generate; <paramref name="Path"/> is relative to the sounds folder, without extension.</summary>
public sealed record SoundRequest(string Path, SoundKind Kind, float Frequency = 440f, float EndFrequency = 440f, float Seconds = 0.2f, int Seed = 0);
