namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>Raises one multiplier of the target for some turns.</summary>
public abstract class EffectParameterUpBase : EffectTimedMagnificationBase
{
}
