namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>Adds to one chance offset of the target for some turns.</summary>
public abstract class EffectAddParameterBase : EffectTimedOffsetBase
{
}
