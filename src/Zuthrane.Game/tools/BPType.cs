namespace Zuthrane.Game.Tools;

/// <summary>Battle-power calculation methods; the descriptions are indexed by value minus 1.</summary>
public enum BPType
{
    ONE = 1,
}

/// <summary>Party sizes offered by the monster-count drop-down (no tool reads it).</summary>
public enum MonsterCountType
{
    RANDOM = 0,
    ONE = 1,
    TWO = 2,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
}

/// <summary>Wave counts offered by the wave-count drop-down (no tool reads it).</summary>
public enum WaveCountType
{
    ONE = 1,
    TWO = 2,
    THREE = 3,
}
