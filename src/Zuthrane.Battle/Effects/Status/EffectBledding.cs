/*
 * Gives the Bledding status for some turns; CreateStatus in EffectCommonPassive forwards to the
 * factory here, which passes on no strength value.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectBledding : EffectCommonPassive
{
    public override EffectType Type => EffectType.Bledding;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Bledding;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBledding(owner, turn, isByPassiveSkill);
}
