/*
 * Supplies the poison status: the factory takes no damage figure, so a new PassiveEffectPoison
 * gets just its owner, turn count and passive-skill flag.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectPoison : EffectCommonPassive
{
    public override EffectType Type => EffectType.Poison;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Poison;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectPoison(owner, turn, isByPassiveSkill);
}
