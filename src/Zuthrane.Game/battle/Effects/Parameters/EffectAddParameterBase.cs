/*
 * Timed bonuses to hit, critical and blocking chance, given as offsets and not as multipliers.
 * Each sealed class ties an effect type to a passive type and builds the matching passive effect;
 * the rest is inherited from EffectTimedOffsetBase.
 */
namespace Zuthrane.Game.Battle;

/// <summary>Adds to one chance offset of the target for some turns.</summary>
public abstract class EffectAddParameterBase : EffectTimedOffsetBase
{
}

public sealed class EffectAddHitRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddHitRate;

    /// <summary>
    /// Distinct from HitRateUp, so the resets that list HitRateUp do not end this bonus.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddHitRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddHitRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectAddCriticalRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddCriticalRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddCriticalRate;

    /// <summary>
    /// The offset is passed on unchanged; the direction of the change lies in the passive class
    /// chosen here.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddCriticalRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectAddBlockingRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddBlockingRate;

    /// <summary>
    /// Has to name the same kind of effect that CreatePassiveEffect builds.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddBlockingRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddBlockingRate(owner, turn, offset, isByPassiveSkill);
}
