/*
 * Blocks the owner's action under its own type; unlike the petrifying kinds it leaves damage and
 * other effects alone.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectElectricShock : PassiveEffectActionBlocker
{
    public PassiveEffectElectricShock(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.ElectricShock;
}
