/*
 * Supplies the freezing status: the factory hands owner, turn count and passive-skill flag
 * unchanged to a new PassiveEffectFreezing, adding no value of its own.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectFreezing : EffectCommonPassive
{
    public override EffectType Type => EffectType.Freezing;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Freezing;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectFreezing(owner, turn, isByPassiveSkill);
}
