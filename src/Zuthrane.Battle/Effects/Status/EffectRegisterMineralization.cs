/*
 * Supplies the RegisterMineralization status, kept apart from Mineralization by its own type
 * values; the factory passes magnification and turn count as received to a new
 * PassiveEffectRegisterMineralization.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterMineralization : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterMineralization;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterMineralization;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterMineralization(owner, turn, magnification, isByPassiveSkill);
}
