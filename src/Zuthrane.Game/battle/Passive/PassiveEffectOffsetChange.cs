/*
 * Describes timed changes to the hit, critical and blocking rate offsets in a character's
 * AddParameter, kept apart from the multipliers in CorrectionParameter. The base class here
 * supplies the unsigned amount, and each sealed class adds its Type, its direction and access to
 * one offset. Add and Sub versions of a rate write to the same offset, so their effects combine
 * into one sum.
 */
namespace Zuthrane.Game.Battle;

/// <summary>
/// Adds to or subtracts from one chance offset of the owner while it lasts; instances stack like the multipliers.
/// </summary>
public abstract class PassiveEffectOffsetChange : PassiveEffectStackingChange
{
    /// <summary>
    /// Fixed for the life of the effect, so what is undone matches what was applied.
    /// </summary>
    protected readonly float _offset;

    protected PassiveEffectOffsetChange(BattleCharacter owner, int continuousTurn, float offset, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _offset = offset;
    }

    /// <summary>
    /// Unsigned by convention: a SubHitRate of 0.1 reports 0.1 here, and the direction comes from
    /// Sign.
    /// </summary>
    public float Offset => _offset;

    protected sealed override float Amount => _offset;
}

/// <summary>
/// With an offset of 0, AddHitRate of 0.2 and SubHitRate of 0.05 together give 0.15.
/// </summary>
public sealed class PassiveEffectAddHitRate : PassiveEffectOffsetChange
{
    public PassiveEffectAddHitRate(BattleCharacter owner, int continuousTurn, float addOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, addOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AddHitRate;

    protected override float Sign => 1f;

    /// <summary>
    /// Goes through the owner on each access, so changes by other effects are kept.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.HitRateOffset;
        set => _owner.AddParameter.HitRateOffset = value;
    }
}

public sealed class PassiveEffectAddCriticalRate : PassiveEffectOffsetChange
{
    public PassiveEffectAddCriticalRate(BattleCharacter owner, int continuousTurn, float addOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, addOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AddCriticalRate;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.AddParameter.CriticalRateOffset;
        set => _owner.AddParameter.CriticalRateOffset = value;
    }
}

/// <summary>
/// Adds to BlockingRateOffset, whereas BlockingRateUp raises the multiplier.
/// </summary>
public sealed class PassiveEffectAddBlockingRate : PassiveEffectOffsetChange
{
    public PassiveEffectAddBlockingRate(BattleCharacter owner, int continuousTurn, float addOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, addOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AddBlockingRate;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.AddParameter.BlockingRateOffset;
        set => _owner.AddParameter.BlockingRateOffset = value;
    }
}

/// <summary>
/// Expects a positive subOffSet, since Sign already makes it a reduction; a negative one would
/// raise the offset.
/// </summary>
public sealed class PassiveEffectSubHitRate : PassiveEffectOffsetChange
{
    public PassiveEffectSubHitRate(BattleCharacter owner, int continuousTurn, float subOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, subOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SubHitRate;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.AddParameter.HitRateOffset;
        set => _owner.AddParameter.HitRateOffset = value;
    }
}

/// <summary>
/// Shares CriticalRateOffset with AddCriticalRate, so equal amounts cancel out.
/// </summary>
public sealed class PassiveEffectSubCriticalRate : PassiveEffectOffsetChange
{
    public PassiveEffectSubCriticalRate(BattleCharacter owner, int continuousTurn, float subOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, subOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SubCriticalRate;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.AddParameter.CriticalRateOffset;
        set => _owner.AddParameter.CriticalRateOffset = value;
    }
}

public sealed class PassiveEffectSubBlockingRate : PassiveEffectOffsetChange
{
    public PassiveEffectSubBlockingRate(BattleCharacter owner, int continuousTurn, float subOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, subOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SubBlockingRate;

    protected override float Sign => -1f;

    /// <summary>
    /// Has to stay on the same offset as PassiveEffectAddBlockingRate for the two to offset each
    /// other.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.BlockingRateOffset;
        set => _owner.AddParameter.BlockingRateOffset = value;
    }
}
