/*
 * Describes timed changes to a character's multipliers, such as attack, speed or hit rate. Each
 * sealed class supplies a Type, a Sign and a Field that reads and writes one multiplier on the
 * owner's CorrectionParameter, while PassiveEffectMagnificationChange supplies the amount; the
 * stacking base class works with these three parts. Up and Down versions of a stat share the same
 * multiplier, so they act on one running value and can offset each other. For that reason a change
 * has to be made and undone relative to the current value, never by writing back a remembered one.
 */
namespace Zuthrane.Game.Battle;

/// <summary>
/// Raises or lowers one multiplier of the owner's correction parameters by a fixed amount while it lasts; instances
/// stack.
/// </summary>
public abstract class PassiveEffectMagnificationChange : PassiveEffectStackingChange
{
    /// <summary>
    /// Read-only, so the amount taken back at the end is the same one that was applied at the
    /// start. It is stored as given, without a range check.
    /// </summary>
    protected readonly float _addMagnification;

    protected PassiveEffectMagnificationChange(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _addMagnification = addMagnification;
    }

    /// <summary>
    /// Gives the amount without its sign: a Down effect of 0.2 reports 0.2, not -0.2, so a reader
    /// needs Type to know the direction.
    /// </summary>
    public float AddMagnification => _addMagnification;

    /// <summary>
    /// Sealed so that subclasses can vary only the direction and the target multiplier, not the
    /// size of the change.
    /// </summary>
    protected sealed override float Amount => _addMagnification;
}

/// <summary>
/// With attack at 1.0, an AttackUp of 0.3 and an AttackDown of 0.1 together give 1.2; when the
/// AttackUp ends, 0.9 is left, because only its own 0.3 is taken off.
/// </summary>
public sealed class PassiveEffectAttackUp : PassiveEffectMagnificationChange
{
    public PassiveEffectAttackUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AttackUp;

    protected override float Sign => 1f;

    /// <summary>
    /// A live view of the owner's multiplier, not a copy: each get sees what other effects have
    /// done since, and each set is visible to them at once.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.AttackMagnification;
        set => _owner.CorrectionParameter.AttackMagnification = value;
    }
}

/// <summary>
/// Shares DefenseMagnification with DefenseDown; magic defense is a separate multiplier and is left
/// alone.
/// </summary>
public sealed class PassiveEffectDefenseUp : PassiveEffectMagnificationChange
{
    public PassiveEffectDefenseUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.DefenseUp;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.DefenseMagnification;
        set => _owner.CorrectionParameter.DefenseMagnification = value;
    }
}

/// <summary>
/// Touches only the magic multiplier, so an effect meant to raise both kinds of attack needs an
/// AttackUp as well.
/// </summary>
public sealed class PassiveEffectMagicAttackUp : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicAttackUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicAttackUp;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicAttackMagnification;
        set => _owner.CorrectionParameter.MagicAttackMagnification = value;
    }
}

public sealed class PassiveEffectMagicDefenseUp : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicDefenseUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicDefenseUp;

    /// <summary>
    /// Sign and amount are kept apart, so a negative amount given to an Up class would turn it into
    /// a decrease.
    /// </summary>
    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicDefenseMagnification;
        set => _owner.CorrectionParameter.MagicDefenseMagnification = value;
    }
}

/// <summary>
/// SpeedMagnification is shared with SpeedDown, so equal amounts of both leave speed where it was.
/// </summary>
public sealed class PassiveEffectSpeedUp : PassiveEffectMagnificationChange
{
    public PassiveEffectSpeedUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SpeedUp;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.SpeedMagnification;
        set => _owner.CorrectionParameter.SpeedMagnification = value;
    }
}

/// <summary>
/// Changes the hit rate multiplier in CorrectionParameter; PassiveEffectAddHitRate instead changes
/// the separate HitRateOffset in AddParameter, so the two are not interchangeable.
/// </summary>
public sealed class PassiveEffectHitRateUp : PassiveEffectMagnificationChange
{
    public PassiveEffectHitRateUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.HitRateUp;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.HitRateMagnification;
        set => _owner.CorrectionParameter.HitRateMagnification = value;
    }
}

/// <summary>
/// Works on the critical rate multiplier, apart from the CriticalRateOffset that the offset effects
/// change.
/// </summary>
public sealed class PassiveEffectCriticalRateUp : PassiveEffectMagnificationChange
{
    public PassiveEffectCriticalRateUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.CriticalRateUp;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.CriticalRateMagnification;
        set => _owner.CorrectionParameter.CriticalRateMagnification = value;
    }
}

/// <summary>
/// Works on the blocking rate multiplier, which BlockingRateDown also changes.
/// </summary>
public sealed class PassiveEffectBlockingRateUp : PassiveEffectMagnificationChange
{
    public PassiveEffectBlockingRateUp(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.BlockingRateUp;

    protected override float Sign => 1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.BlockingRateMagnification;
        set => _owner.CorrectionParameter.BlockingRateMagnification = value;
    }
}

/// <summary>
/// The first of the lowering classes. The constructor parameter is still called addMagnification,
/// but Sign makes it a reduction, so callers pass 0.2, not -0.2, to lower attack by 0.2.
/// </summary>
public sealed class PassiveEffectAttackDown : PassiveEffectMagnificationChange
{
    public PassiveEffectAttackDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AttackDown;

    protected override float Sign => -1f;

    /// <summary>
    /// Must name the same multiplier as PassiveEffectAttackUp; otherwise the two would no longer
    /// offset each other.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.AttackMagnification;
        set => _owner.CorrectionParameter.AttackMagnification = value;
    }
}

/// <summary>
/// Two DefenseDown instances of 0.1 and 0.2 lower defense by 0.3 in total, each giving back its own
/// share when it ends.
/// </summary>
public sealed class PassiveEffectDefenseDown : PassiveEffectMagnificationChange
{
    public PassiveEffectDefenseDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.DefenseDown;

    protected override float Sign => -1f;

    /// <summary>
    /// The setter has no lower bound, so stacked reductions are written as they come.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.DefenseMagnification;
        set => _owner.CorrectionParameter.DefenseMagnification = value;
    }
}

/// <summary>
/// Uses the same multiplier as MagicAttackUp and leaves physical attack unchanged.
/// </summary>
public sealed class PassiveEffectMagicAttackDown : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicAttackDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicAttackDown;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicAttackMagnification;
        set => _owner.CorrectionParameter.MagicAttackMagnification = value;
    }
}

/// <summary>
/// Counterpart of MagicDefenseUp on the same multiplier; only Type and Sign differ.
/// </summary>
public sealed class PassiveEffectMagicDefenseDown : PassiveEffectMagnificationChange
{
    public PassiveEffectMagicDefenseDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.MagicDefenseDown;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.MagicDefenseMagnification;
        set => _owner.CorrectionParameter.MagicDefenseMagnification = value;
    }
}

/// <summary>
/// Type differs from SpeedUp although the multiplier is the same, so code that looks effects up by
/// type still tells them apart.
/// </summary>
public sealed class PassiveEffectSpeedDown : PassiveEffectMagnificationChange
{
    public PassiveEffectSpeedDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SpeedDown;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.SpeedMagnification;
        set => _owner.CorrectionParameter.SpeedMagnification = value;
    }
}

/// <summary>
/// Lowers the multiplier only; HitRateOffset keeps its value, and SubHitRate is the class that
/// reduces that.
/// </summary>
public sealed class PassiveEffectHitRateDown : PassiveEffectMagnificationChange
{
    public PassiveEffectHitRateDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.HitRateDown;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.HitRateMagnification;
        set => _owner.CorrectionParameter.HitRateMagnification = value;
    }
}

/// <summary>
/// Takes its amount off the multiplier that CriticalRateUp raises.
/// </summary>
public sealed class PassiveEffectCriticalRateDown : PassiveEffectMagnificationChange
{
    public PassiveEffectCriticalRateDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.CriticalRateDown;

    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.CriticalRateMagnification;
        set => _owner.CorrectionParameter.CriticalRateMagnification = value;
    }
}

public sealed class PassiveEffectBlockingRateDown : PassiveEffectMagnificationChange
{
    public PassiveEffectBlockingRateDown(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.BlockingRateDown;

    /// <summary>
    /// A new lowering class needs -1 here as well as its own Type; with 1 it would raise the
    /// multiplier despite its name.
    /// </summary>
    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.CorrectionParameter.BlockingRateMagnification;
        set => _owner.CorrectionParameter.BlockingRateMagnification = value;
    }
}
