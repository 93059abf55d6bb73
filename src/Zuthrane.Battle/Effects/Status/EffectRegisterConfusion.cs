/*
 * Supplies the RegisterConfusion status, a separate passive type from Confusion: the factory
 * builds a PassiveEffectRegisterConfusion that takes a magnification as well as a turn count.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterConfusion : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterConfusion;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterConfusion;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterConfusion(owner, turn, magnification, isByPassiveSkill);
}
