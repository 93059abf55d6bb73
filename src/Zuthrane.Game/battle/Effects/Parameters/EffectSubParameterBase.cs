/*
 * Timed penalties to hit, critical and blocking chance, the opposite of the Add effects and built
 * on the same EffectTimedOffsetBase. Each sealed class names its two types and creates the passive
 * that carries the offset.
 */
namespace Zuthrane.Game.Battle;

/// <summary>Subtracts from one chance offset of the target for some turns.</summary>
public abstract class EffectSubParameterBase : EffectTimedOffsetBase
{
}

public sealed class EffectSubHitRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubHitRate;

    /// <summary>
    /// Not the same as HitRateDown, so the resets for reductions leave this penalty in place.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubHitRate;

    /// <summary>
    /// The offset is not negated here; choosing the Sub passive is what makes it a penalty.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubHitRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectSubCriticalRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubCriticalRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubCriticalRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubCriticalRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectSubBlockingRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubBlockingRate;

    /// <summary>
    /// Must stay in step with the passive class created below.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubBlockingRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubBlockingRate(owner, turn, offset, isByPassiveSkill);
}
