/*
 * Supplies the death status as a timed passive effect: each factory call returns a new
 * PassiveEffectDeath holding the turn count the caller passes in.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectDeath : EffectCommonPassive
{
    public override EffectType Type => EffectType.Death;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Death;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectDeath(owner, turn, isByPassiveSkill);
}
