/*
 * Supplies the guts status, whose only settings are the owner, turn count and passive-skill flag
 * that the factory forwards to a new PassiveEffectGuts.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectGuts : EffectCommonPassive
{
    public override EffectType Type => EffectType.Guts;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Guts;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectGuts(owner, turn, isByPassiveSkill);
}
