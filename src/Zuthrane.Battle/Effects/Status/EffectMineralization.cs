/*
 * Supplies the mineralization status: every factory call makes a separate
 * PassiveEffectMineralization, so the turn count given for one owner is not shared with another.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectMineralization : EffectCommonPassive
{
    public override EffectType Type => EffectType.Mineralization;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Mineralization;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectMineralization(owner, turn, isByPassiveSkill);
}
