/*
 * Supplies the RegisterStun status; both of its type values are spelled RegisterStun, and the
 * factory forwards magnification and turn count to a new PassiveEffectRegisterStun.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterStun : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterStun;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterStun;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterStun(owner, turn, magnification, isByPassiveSkill);
}
