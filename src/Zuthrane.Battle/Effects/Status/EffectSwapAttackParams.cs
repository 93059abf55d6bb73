/*
 * Supplies the SwapAttackParams status: no parameter is exchanged here, since the factory only
 * creates the PassiveEffectSwapAttackParams that the owner is to carry for the given turns.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectSwapAttackParams : EffectCommonPassive
{
    public override EffectType Type => EffectType.SwapAttackParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SwapAttackParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectSwapAttackParams(owner, turn, isByPassiveSkill);
}
