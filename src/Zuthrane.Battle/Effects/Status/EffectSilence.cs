/*
 * Supplies the silence status: the factory creates a new PassiveEffectSilence from owner, turn
 * count and passive-skill flag, with no magnification, unlike RegisterSilence.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectSilence : EffectCommonPassive
{
    public override EffectType Type => EffectType.Silence;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Silence;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectSilence(owner, turn, isByPassiveSkill);
}
