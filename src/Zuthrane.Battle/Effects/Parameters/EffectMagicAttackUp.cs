/*
 * Raises magic attack for some turns; each hit draws its own duration in the base, which calls
 * this factory if the target offers no reusable passive effect.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectMagicAttackUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.MagicAttackUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicAttackUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicAttackUp(owner, turn, magnification, isByPassiveSkill);
}
