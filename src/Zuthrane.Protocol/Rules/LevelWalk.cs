namespace Zuthrane.Protocol.Rules;

/// <summary>Where a level walk ends: the level reached, the experience left within it and the need of the level above
/// (0, with <see cref="HasNext"/> false, when the table held no row above the starting level).</summary>
public readonly record struct LevelWalk(int Level, long Exp, int NextNeedExp, bool HasNext);
