/*
 * Resets that strip one kind of parameter change from a target, with one sealed class for each
 * raise and each reduction. The base class does the checking and the reserving, and a subclass
 * only names its effect type and the passive type to clear. Unlike the status cures, which end the
 * first match, these end all effects of the type, so stacked raises go together. The all-in-one
 * resets do the same work over a list of types.
 */
namespace Zuthrane.Game.Battle;

/// <summary>Ends every parameter effect of one type on its target, in the order of the target's list.</summary>
public abstract class EffectResetParameterBase : EffectPassiveRemoverBase
{
    /// <summary>
    /// Drives both the check and the removal; a subclass that returned the wrong type would clear a
    /// different parameter without any error.
    /// </summary>
    public abstract PassiveEffectType PassiveType { get; }

    /// <summary>
    /// A fallen target or one without the effect is refused, so a reset is not spent where it has
    /// nothing to end.
    /// </summary>
    public override bool CanExecute(BattleCharacter target) =>
        target.CurrentParameter.Hp > 0 && target.FindPassiveEffect(PassiveType) != null;

    /// <summary>
    /// With three AttackUp effects on the target, all three are reserved for exit, where a status
    /// cure would reserve one.
    /// </summary>
    protected override void ReserveRemoval(BattleContext context, BattleCharacter target) =>
        ReserveExits(context, target, PassiveType);
}

/// <summary>
/// Takes away AttackUp and leaves any AttackDown in place, so the target can end up below its
/// normal attack.
/// </summary>
public sealed class EffectResetAttackUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetAttackUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.AttackUp;
}

public sealed class EffectResetDefenseUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetDefenseUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.DefenseUp;
}

public sealed class EffectResetMagicAttackUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicAttackUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicAttackUp;
}

public sealed class EffectResetMagicDefenseUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicDefenseUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicDefenseUp;
}

public sealed class EffectResetSpeedUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetSpeedUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.SpeedUp;
}

/// <summary>
/// Matches the HitRateUp multiplier effect. An AddHitRate offset is a separate passive type and
/// survives this reset.
/// </summary>
public sealed class EffectResetHitRateUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetHitRateUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.HitRateUp;
}

/// <summary>
/// As with hit rate, a bonus given through AddCriticalRate is not matched here.
/// </summary>
public sealed class EffectResetCriticalRateUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetCriticalRateUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.CriticalRateUp;
}

public sealed class EffectResetBlockingRateUp : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetBlockingRateUp;

    public override PassiveEffectType PassiveType => PassiveEffectType.BlockingRateUp;
}

/// <summary>
/// From here on the resets clear reductions, which helps the target: AttackDown ends while its
/// AttackUp effects stay.
/// </summary>
public sealed class EffectResetAttackDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetAttackDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.AttackDown;
}

public sealed class EffectResetDefenseDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetDefenseDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.DefenseDown;
}

public sealed class EffectResetMagicAttackDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicAttackDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicAttackDown;
}

public sealed class EffectResetMagicDefenseDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetMagicDefenseDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.MagicDefenseDown;
}

public sealed class EffectResetSpeedDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetSpeedDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.SpeedDown;
}

/// <summary>
/// A hit rate lowered through SubHitRate is a different passive type and is not restored by this.
/// </summary>
public sealed class EffectResetHitRateDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetHitRateDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.HitRateDown;
}

public sealed class EffectResetCriticalRateDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetCriticalRateDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.CriticalRateDown;
}

/// <summary>
/// Ends BlockingRateDown but not SubBlockingRate, which is tracked under its own type.
/// </summary>
public sealed class EffectResetBlockingRateDown : EffectResetParameterBase
{
    public override EffectType Type => EffectType.ResetBlockingRateDown;

    public override PassiveEffectType PassiveType => PassiveEffectType.BlockingRateDown;
}
