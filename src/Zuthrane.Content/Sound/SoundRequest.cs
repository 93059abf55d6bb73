namespace Zuthrane.Content.Sound;

/// <summary>One sound to generate; <paramref name="Path"/> is relative to the sounds folder, without extension.</summary>
public sealed record SoundRequest(string Path, SoundKind Kind, float Frequency = 440f, float EndFrequency = 440f, float Seconds = 0.2f, int Seed = 0);
