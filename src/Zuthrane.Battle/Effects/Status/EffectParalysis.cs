/*
 * Supplies the paralysis status: the factory only constructs a PassiveEffectParalysis from its
 * arguments and neither draws the turn count nor attaches the result to the owner.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectParalysis : EffectCommonPassive
{
    public override EffectType Type => EffectType.Paralysis;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Paralysis;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectParalysis(owner, turn, isByPassiveSkill);
}
