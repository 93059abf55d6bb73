/*
 * Adds only its Type to PassiveEffectActionBlocker; the blocking itself is inherited, so a change
 * there reaches stun too.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectStun : PassiveEffectActionBlocker
{
    public PassiveEffectStun(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Stun;
}
