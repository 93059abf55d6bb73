/*
 * Raises attack for some turns; the base reads the options and handles the hit, so this class only
 * names its types and creates PassiveEffectAttackUp.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectAttackUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.AttackUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AttackUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectAttackUp(owner, turn, magnification, isByPassiveSkill);
}
