/*
 * Gives the inherited turn-start damage its own type, so it ticks separately from burn and
 * Bledding.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectPoison : PassiveEffectDamageOverTime
{
    public PassiveEffectPoison(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Poison;
}
