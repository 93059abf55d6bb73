namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>Lowers one multiplier of the target for some turns; the amount is positive and the passive effect subtracts it.</summary>
public abstract class EffectParameterDownBase : EffectTimedMagnificationBase
{
}
