/*
 * Gives the inherited turn-start damage its own type; below 10 full hit points a tick takes 0.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectBurn : PassiveEffectDamageOverTime
{
    public PassiveEffectBurn(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Burn;
}
