/*
 * Gives the inherited turn-start damage its own type; with 95 full hit points each tick takes 9.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectBledding : PassiveEffectDamageOverTime
{
    public PassiveEffectBledding(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Bledding;
}
