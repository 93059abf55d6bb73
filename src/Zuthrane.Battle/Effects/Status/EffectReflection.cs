/*
 * Supplies the reflection status: the magnification read by the base class reaches the factory as
 * an argument and goes into a new PassiveEffectReflection beside the turn count.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectReflection : EffectMagnificationPassive
{
    public override EffectType Type => EffectType.Reflection;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Reflection;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectReflection(owner, turn, magnification, isByPassiveSkill);
}
