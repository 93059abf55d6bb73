/*
 * Separates physical from magic damage; EffectFactory assigns only those two.
 */
namespace Zuthrane.Battle.Effects;

public enum EffectDamageType
{
    Unknown = 0,
    Physical = 1,
    Magic = 2,
}
