namespace Zuthrane.Game.Battle;

/// <summary>Side an effect takes its targets from.</summary>
public enum EffectTargetType
{
    Opponent = 1,
    Friend = 2,
    Self = 3,
}

public enum EffectDamageType
{
    Unknown = 0,
    Physical = 1,
    Magic = 2,
}
