/*
 * Lowers magic defense for some turns, with the target as owner of the
 * PassiveEffectMagicDefenseDown made here and the magnification taken from the third option value.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectMagicDefenseDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.MagicDefenseDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicDefenseDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicDefenseDown(owner, turn, magnification, isByPassiveSkill);
}
