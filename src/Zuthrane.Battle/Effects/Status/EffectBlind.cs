using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

public sealed class EffectBlind : EffectCommonPassive
{
    /// <summary>Blindness from a skill always halves the hit chance, whatever the option says.</summary>
    public const float BlindMagnification = 0.5f;

    public override EffectType Type => EffectType.Blind;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Blind;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBlind(owner, turn, BlindMagnification, isByPassiveSkill);
}
