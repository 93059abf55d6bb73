namespace Zuthrane.Game.Tools;

/// <summary>Wave counts offered by the wave-count drop-down (no tool reads it).</summary>
public enum WaveCountType
{
    ONE = 1,
    TWO = 2,
    THREE = 3,
}
