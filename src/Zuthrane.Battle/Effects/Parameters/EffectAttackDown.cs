/*
 * Lowers attack for some turns: the base draws the duration and reserves the Enter of the
 * PassiveEffectAttackDown made here, or of a free one it can reuse.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectAttackDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.AttackDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AttackDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectAttackDown(owner, turn, magnification, isByPassiveSkill);
}
