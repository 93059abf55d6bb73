/*
 * Supplies the SwapDefenseParams status: the factory leaves the owner's parameters alone and only
 * creates a PassiveEffectSwapDefenseParams with the turn count and passive-skill flag it receives.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectSwapDefenseParams : EffectCommonPassive
{
    public override EffectType Type => EffectType.SwapDefenseParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SwapDefenseParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectSwapDefenseParams(owner, turn, isByPassiveSkill);
}
