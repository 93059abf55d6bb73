/*
 * Supplies the confusion status: the factory builds a new PassiveEffectConfusion on each call, and
 * the caller decides its owner, turn count and passive-skill origin.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectConfusion : EffectCommonPassive
{
    public override EffectType Type => EffectType.Confusion;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Confusion;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectConfusion(owner, turn, isByPassiveSkill);
}
