namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>Subtracts from one chance offset of the target for some turns.</summary>
public abstract class EffectSubParameterBase : EffectTimedOffsetBase
{
}
