/*
 * Lowers defense for some turns by handing a positive magnification to PassiveEffectDefenseDown;
 * reading options, drawing turns and reserving the Enter all happen in the base.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectDefenseDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.DefenseDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.DefenseDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectDefenseDown(owner, turn, magnification, isByPassiveSkill);
}
