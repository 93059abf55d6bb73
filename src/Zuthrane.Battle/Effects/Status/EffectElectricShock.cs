/*
 * Supplies the electric shock status: its two type properties identify it, and the factory binds a
 * new PassiveEffectElectricShock to the owner for the given turns.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectElectricShock : EffectCommonPassive
{
    public override EffectType Type => EffectType.ElectricShock;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.ElectricShock;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectElectricShock(owner, turn, isByPassiveSkill);
}
