/*
 * Gives the Burn status for some turns; unlike EffectBlind, its factory passes no magnification,
 * only the owner, turns and passive-skill flag.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectBurn : EffectCommonPassive
{
    public override EffectType Type => EffectType.Burn;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Burn;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBurn(owner, turn, isByPassiveSkill);
}
