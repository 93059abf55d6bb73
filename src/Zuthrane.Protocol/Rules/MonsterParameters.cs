namespace Zuthrane.Protocol.Rules;

/// <summary>A monster's six parameters and battle power at one level.</summary>
public readonly record struct MonsterParameters(int Hp, int Attack, int Defense, int MagicAttack, int MagicDefense, int Speed, int Bp);
