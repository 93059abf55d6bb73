/*
 * Lowers magic attack for some turns; the base owns the option values and the hit handling, and
 * this class ties them to PassiveEffectMagicAttackDown and its type.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectMagicAttackDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.MagicAttackDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicAttackDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicAttackDown(owner, turn, magnification, isByPassiveSkill);
}
