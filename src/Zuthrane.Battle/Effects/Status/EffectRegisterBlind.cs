/*
 * Supplies the RegisterBlind status: the factory puts the caller's magnification and turn count
 * into a new PassiveEffectRegisterBlind, without scaling or range checks on either value.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterBlind : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterBlind;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterBlind;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterBlind(owner, turn, magnification, isByPassiveSkill);
}
