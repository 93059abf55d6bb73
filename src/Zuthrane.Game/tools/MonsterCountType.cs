namespace Zuthrane.Game.Tools;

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
