/*
 * Effects that put a status on a target for a number of turns, from stun and poison to
 * regeneration and guts. EffectStatusGiverBase asks for the status through CreateStatus, which
 * EffectCommonPassive seals and forwards to CreatePassiveEffect, so each subclass decides only
 * which passive object to build. Most need nothing beyond owner, turns and the passive skill flag.
 * Blind adds a fixed constant, and regeneration adds a heal rate that Read must load before the
 * status is created.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Battle;

/// <summary>Gives its target a status for some turns.</summary>
public abstract class EffectCommonPassive : EffectStatusGiverBase
{
    /// <summary>
    /// The hook a new status fills in. It gets no strength argument, so a status that needs one
    /// must take it from a constant or from a field filled in Read.
    /// </summary>
    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill);

    /// <summary>
    /// Sealed so that subclasses have a single place to build their status, the public method
    /// above.
    /// </summary>
    protected sealed override IPassiveEffect CreateStatus(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        CreatePassiveEffect(owner, turn, isByPassiveSkill);
}

public sealed class EffectStun : EffectCommonPassive
{
    /// <summary>
    /// The effect type is spelled Stan and the passive type Stun. They belong to two different
    /// enums, and each has to be written as its enum has it.
    /// </summary>
    public override EffectType Type => EffectType.Stan;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Stun;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectStun(owner, turn, isByPassiveSkill);
}

public sealed class EffectMineralization : EffectCommonPassive
{
    public override EffectType Type => EffectType.Mineralization;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Mineralization;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectMineralization(owner, turn, isByPassiveSkill);
}

/// <summary>
/// EffectCureFreezing looks for this passive type, and it may be used on a target that is still
/// frozen.
/// </summary>
public sealed class EffectFreezing : EffectCommonPassive
{
    public override EffectType Type => EffectType.Freezing;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Freezing;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectFreezing(owner, turn, isByPassiveSkill);
}

public sealed class EffectElectricShock : EffectCommonPassive
{
    public override EffectType Type => EffectType.ElectricShock;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.ElectricShock;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectElectricShock(owner, turn, isByPassiveSkill);
}

public sealed class EffectParalysis : EffectCommonPassive
{
    public override EffectType Type => EffectType.Paralysis;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Paralysis;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectParalysis(owner, turn, isByPassiveSkill);
}

/// <summary>
/// Death is given as a status with a turn count like the others; nothing in this class touches the
/// target's HP.
/// </summary>
public sealed class EffectDeath : EffectCommonPassive
{
    public override EffectType Type => EffectType.Death;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Death;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectDeath(owner, turn, isByPassiveSkill);
}

/// <summary>
/// Nothing about damage is passed on, so the strength of the poison is not set by this effect.
/// </summary>
public sealed class EffectPoison : EffectCommonPassive
{
    public override EffectType Type => EffectType.Poison;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Poison;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectPoison(owner, turn, isByPassiveSkill);
}

/// <summary>
/// The spelling Bledding is shared by the effect type, the passive type and the cure, so a rename
/// has to cover all of them.
/// </summary>
public sealed class EffectBledding : EffectCommonPassive
{
    public override EffectType Type => EffectType.Bledding;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Bledding;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBledding(owner, turn, isByPassiveSkill);
}

public sealed class EffectBurn : EffectCommonPassive
{
    public override EffectType Type => EffectType.Burn;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Burn;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBurn(owner, turn, isByPassiveSkill);
}

public sealed class EffectBlind : EffectCommonPassive
{
    /// <summary>Blindness from a skill always halves the hit chance, whatever the option says.</summary>
    public const float BlindMagnification = 0.5f;

    public override EffectType Type => EffectType.Blind;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Blind;

    /// <summary>
    /// The constant sits between the turn count and the flag, unlike the heal rate of regeneration,
    /// which comes last.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBlind(owner, turn, BlindMagnification, isByPassiveSkill);
}

public sealed class EffectSilence : EffectCommonPassive
{
    public override EffectType Type => EffectType.Silence;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Silence;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectSilence(owner, turn, isByPassiveSkill);
}

/// <summary>
/// The effect type carries the suffix Passive but the status it gives is plain BackwardAttack, so
/// the two names do not match one to one.
/// </summary>
public sealed class EffectBackwardAttackPassive : EffectCommonPassive
{
    public override EffectType Type => EffectType.BackwardAttackPassive;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.BackwardAttack;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectBackwardAttack(owner, turn, isByPassiveSkill);
}

/// <summary>
/// Has no matching class among the status cures, unlike the run of statuses from stun to silence.
/// </summary>
public sealed class EffectConfusion : EffectCommonPassive
{
    public override EffectType Type => EffectType.Confusion;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Confusion;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectConfusion(owner, turn, isByPassiveSkill);
}

public sealed class EffectRegeneration : EffectCommonPassive
{
    /// <summary>
    /// Stays 0 until Read has run, and a regeneration created before that would carry a rate of 0.
    /// </summary>
    private float _healRate;

    public float HealRate => _healRate;

    public override void Read(ArgumentReader reader)
    {
        // The base arguments come first in the data. Reading the heal rate before them would shift
        // each later value.
        base.Read(reader);
        // One extra float after the common arguments, so the data for this effect must hold one
        // value more than for the other statuses here.
        _healRate = reader.ReadSingle();
    }

    public override EffectType Type => EffectType.Regeneration;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Regeneration;

    /// <summary>
    /// The rate is copied into the passive when it is created, so reading new arguments later does
    /// not alter a regeneration already given.
    /// </summary>
    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectRegeneration(owner, turn, isByPassiveSkill, _healRate);
}

/// <summary>
/// Only creates the status; what guts does for its bearer is up to PassiveEffectGuts.
/// </summary>
public sealed class EffectGuts : EffectCommonPassive
{
    public override EffectType Type => EffectType.Guts;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Guts;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectGuts(owner, turn, isByPassiveSkill);
}

/// <summary>
/// The swap is a status with a turn count, so no parameter is exchanged at this point.
/// </summary>
public sealed class EffectSwapAttackParams : EffectCommonPassive
{
    public override EffectType Type => EffectType.SwapAttackParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SwapAttackParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectSwapAttackParams(owner, turn, isByPassiveSkill);
}

/// <summary>
/// Kept apart from the attack swap by its own passive type, so either can be given without the
/// other.
/// </summary>
public sealed class EffectSwapDefenseParams : EffectCommonPassive
{
    public override EffectType Type => EffectType.SwapDefenseParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SwapDefenseParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        new PassiveEffectSwapDefenseParams(owner, turn, isByPassiveSkill);
}
