namespace Zuthrane.Battle.Context;

/// <summary>The two sides of a battle; the values travel as integers in the battle log.</summary>
public enum BattleSide
{
    Player = 0,
    Enemy = 1,
}
