/*
 * Pairs the cure's effect type with the passive type it names, inheriting all behaviour.
 */
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

public sealed class EffectCureBledding : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureBledding;

    public override PassiveEffectType PassiveType => PassiveEffectType.Bledding;
}
