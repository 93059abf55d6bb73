/*
 * Timed reductions of a character's parameters, one sealed class per parameter. Each is a small
 * factory: it states its effect type, states the passive type it leaves on the target, and builds
 * that passive from the turn count and amount it is handed. The shared behaviour comes from
 * EffectTimedMagnificationBase, and the empty base class here just groups the reductions. The
 * passive types used are the same eight that EffectResetAllParameterDowns clears.
 */
namespace Zuthrane.Game.Battle;

/// <summary>Lowers one multiplier of the target for some turns; the amount is positive and the passive effect subtracts it.</summary>
public abstract class EffectParameterDownBase : EffectTimedMagnificationBase
{
}

public sealed class EffectAttackDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.AttackDown;

    /// <summary>
    /// The resets find the effect by this type, so it must agree with the passive built below.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AttackDown;

    /// <summary>
    /// The amount goes through with its sign untouched: 0.2 means 0.2 less. Negating it here would
    /// turn the reduction into a raise.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectAttackDown(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectDefenseDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.DefenseDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.DefenseDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectDefenseDown(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Separate from AttackDown, so a skill that weakens both kinds of attack needs both effects.
/// </summary>
public sealed class EffectMagicAttackDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.MagicAttackDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicAttackDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicAttackDown(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Ended by EffectResetMagicDefenseDown alone or by the reset of all reductions; a DefenseDown
/// reset does not touch it.
/// </summary>
public sealed class EffectMagicDefenseDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.MagicDefenseDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicDefenseDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicDefenseDown(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectSpeedDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.SpeedDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SpeedDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectSpeedDown(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Works on the hit rate multiplier, whereas EffectSubHitRate takes a fixed offset off the chance.
/// The two have different passive types and can be cleared separately.
/// </summary>
public sealed class EffectHitRateDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.HitRateDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.HitRateDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectHitRateDown(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectCriticalRateDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.CriticalRateDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.CriticalRateDown;

    /// <summary>
    /// The isByPassiveSkill flag is handed on as given, so the passive effect keeps a record of
    /// whether a passive skill caused it.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectCriticalRateDown(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// The multiplier counterpart of EffectSubBlockingRate.
/// </summary>
public sealed class EffectBlockingRateDown : EffectParameterDownBase
{
    public override EffectType Type => EffectType.BlockingRateDown;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.BlockingRateDown;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectBlockingRateDown(owner, turn, magnification, isByPassiveSkill);
}
