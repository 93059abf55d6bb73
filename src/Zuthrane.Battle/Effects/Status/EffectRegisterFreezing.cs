/*
 * Supplies the RegisterFreezing status, distinct from Freezing in both type enums; the factory
 * adds the magnification to the arguments with which it creates a new
 * PassiveEffectRegisterFreezing.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectRegisterFreezing : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterFreezing;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterFreezing;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterFreezing(owner, turn, magnification, isByPassiveSkill);
}
