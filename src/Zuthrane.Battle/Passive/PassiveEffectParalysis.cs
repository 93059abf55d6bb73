/*
 * Blocks the owner's action under its own type, so it is tracked apart from electric shock.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectParalysis : PassiveEffectActionBlocker
{
    public PassiveEffectParalysis(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Paralysis;
}
