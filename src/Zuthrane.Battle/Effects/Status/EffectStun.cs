/*
 * Supplies the stun status, identified as Stan in EffectType but Stun in PassiveEffectType, so a
 * lookup by member name must allow for both spellings.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectStun : EffectCommonPassive
{
    public override EffectType Type => EffectType.Stan;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Stun;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectStun(owner, turn, isByPassiveSkill);
}
