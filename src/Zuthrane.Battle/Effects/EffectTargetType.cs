namespace Zuthrane.Battle.Effects;

/// <summary>Side an effect takes its targets from.</summary>
public enum EffectTargetType
{
    Opponent = 1,
    Friend = 2,
    Self = 3,
}
