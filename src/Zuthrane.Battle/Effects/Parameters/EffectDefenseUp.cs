/*
 * Raises defense for some turns: the inherited hit handling draws the duration, then reserves a
 * reused passive effect or the PassiveEffectDefenseUp created by this factory.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

public sealed class EffectDefenseUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.DefenseUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.DefenseUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectDefenseUp(owner, turn, magnification, isByPassiveSkill);
}
