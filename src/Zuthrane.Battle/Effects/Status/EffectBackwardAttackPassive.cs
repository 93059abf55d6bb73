/*
 * Gives a timed backward attack status; the effect type is BackwardAttackPassive but the passive
 * type is BackwardAttack, so the two names must not be matched by text.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectBackwardAttackPassive : EffectCommonPassive
{
    public override EffectType Type => EffectType.BackwardAttackPassive;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.BackwardAttack;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBackwardAttack(owner, turn, isByPassiveSkill);
}
