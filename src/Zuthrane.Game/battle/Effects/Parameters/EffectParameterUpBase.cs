/*
 * Timed raises of a character's parameters, mirroring the reductions class for class. Each sealed
 * class pairs an effect type with a passive type and creates the passive that carries the raise,
 * while everything else is inherited from EffectTimedMagnificationBase. A raise and a reduction of
 * the same parameter are separate passive effects with separate types, so creating one here does
 * not cancel the other. EffectResetAllParameterUps lists these same eight passive types.
 */
namespace Zuthrane.Game.Battle;

/// <summary>Raises one multiplier of the target for some turns.</summary>
public abstract class EffectParameterUpBase : EffectTimedMagnificationBase
{
}

public sealed class EffectAttackUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.AttackUp;

    /// <summary>
    /// This is the type EffectResetAttackUp searches for, so it must match the passive created
    /// below.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AttackUp;

    /// <summary>
    /// The magnification is the size of the raise and is passed on as it comes, with no clamping at
    /// this step.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectAttackUp(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectDefenseUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.DefenseUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.DefenseUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectDefenseUp(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Covers magic attack alone; physical attack is raised by EffectAttackUp.
/// </summary>
public sealed class EffectMagicAttackUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.MagicAttackUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicAttackUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicAttackUp(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectMagicDefenseUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.MagicDefenseUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.MagicDefenseUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectMagicDefenseUp(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Carries its own type, so a speed raise can be stripped without disturbing the other raises.
/// </summary>
public sealed class EffectSpeedUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.SpeedUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SpeedUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectSpeedUp(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Raises the hit rate multiplier; EffectAddHitRate adds to the chance as an offset instead, under
/// a type the Up resets do not list.
/// </summary>
public sealed class EffectHitRateUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.HitRateUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.HitRateUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectHitRateUp(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectCriticalRateUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.CriticalRateUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.CriticalRateUp;

    /// <summary>
    /// Builds a new passive on each call, so two uses give two separate objects, each with its own
    /// turn count.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectCriticalRateUp(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// The multiplier counterpart of EffectAddBlockingRate.
/// </summary>
public sealed class EffectBlockingRateUp : EffectParameterUpBase
{
    public override EffectType Type => EffectType.BlockingRateUp;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.BlockingRateUp;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectBlockingRateUp(owner, turn, magnification, isByPassiveSkill);
}
