/*
 * Raises magic defense for some turns, with the target as owner of the PassiveEffectMagicDefenseUp
 * made here and the duration drawn by the base on each hit.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectMagicDefenseUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.MagicDefenseUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicDefenseUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicDefenseUp(owner, turn, magnification, isByPassiveSkill);
}
