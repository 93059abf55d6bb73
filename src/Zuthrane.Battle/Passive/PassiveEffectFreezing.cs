/*
 * Blocks action and zeroes skill damage; its entry reserves the exit of effects of other types,
 * mineralization included.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectFreezing : PassiveEffectPetrifying
{
    public PassiveEffectFreezing(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Freezing;
}
