/*
 * Grants resistance statuses to battle characters. EffectCommonRegister holds the shared work:
 * Read loads the turn range, GetTargetIds picks the targets, CheckHit rolls the chance, and
 * OnExecute rolls a duration and queues the new status. The sealed classes only name their two
 * enum values and build the matching passive effect, bound to the target as its owner. Nothing is
 * put on the character here; the status starts once the Enter reservation in the context's queue
 * is processed. Read has to run before OnExecute for the option's turn range to count.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Battle;

/// <summary>
/// Gives its target a resistance. Its hit chance ignores the target's resistances, and a hit adds no result:
/// only the Enter reservation shows that it had an effect.
/// </summary>
public abstract class EffectCommonRegister : EffectBase
{
    /// <summary>
    /// Both bounds stay at 2 until Read replaces them.
    /// </summary>
    protected int _minTurn = 2;
    protected int _maxTurn = 2;

    // Never read from the option: a granted register always takes its value from 1 to 0.
    protected float _magnification = 1.0f;

    public int MinTurn => _minTurn;

    public int MaxTurn => _maxTurn;

    /// <summary>
    /// Stays 1.0, since neither Read nor a subclass here assigns it.
    /// </summary>
    public float Magnification => _magnification;

    /// <summary>
    /// Names the status that CreatePassiveEffect builds, so the two overrides must agree in each
    /// subclass.
    /// </summary>
    public abstract PassiveEffectType PassiveEffectType { get; }

    /// <summary>
    /// Must build a new instance on each call, because the passive effect is tied to one owner and
    /// one rolled duration.
    /// </summary>
    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill);

    /// <summary>
    /// The arguments are positional: minimum turns first, then maximum. Reading in another order,
    /// or reading a third value, would put the reader out of step with the option.
    /// </summary>
    public override void Read(ArgumentReader reader)
    {
        _minTurn = reader.ReadInt32();
        _maxTurn = reader.ReadInt32();
    }

    /// <summary>
    /// The target plays no part in the roll, so a base chance of 0.3 is 0.3 against every target,
    /// whatever it resists.
    /// </summary>
    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(BaseHitChance(argument));

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        // Rolled once per call, so two targets hit by the same effect can hold the status for
        // different numbers of turns.
        var turn = BattleRandom.Range(_minTurn, _maxTurn);
        var passiveEffect = CreatePassiveEffect(target, turn, _magnification, argument.IsByPassiveSkill);
        // Queued rather than applied, so the target's list of passive effects does not change
        // while the effect is still executing.
        argument.Context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Enter(passiveEffect));
        // Null here means a hit without a result entry; a caller must not take it for a miss.
        return null;
    }

    /// <summary>The count, then the shuffled candidates; no weak-target draw and no hate order.</summary>
    protected override List<int> GetTargetIds(EffectArgument argument)
    {
        var context = argument.Context;
        // The owner has to be present in the context: the ! only quiets the compiler and checks
        // nothing at run time.
        var owner = context.GetCharacter(argument.OwnerBattleId)!;
        // Both ends can come up, so bounds of 1 and 3 give 1, 2 or 3 targets. The count is kept in
        // Range, overwriting the previous roll, and is drawn before the shuffle; swapping the two
        // steps would change the order of the random draws.
        Range = BattleRandom.RangeInclusive(RangeMin, RangeMax);
        return TakeIds(CollectCandidates(context, owner, TargetType, shuffle: true), Range);
    }
}

/// <summary>
/// Sets the pattern for the classes that follow: the effect type, the passive type and the
/// constructed class share one name and must be changed together, or the effect would announce one
/// status and grant another.
/// </summary>
public sealed class EffectRegisterPoison : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterPoison;

    /// <summary>
    /// The property has the same name as its enum type; C# resolves the name on the right to the
    /// enum, so this does not call itself.
    /// </summary>
    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterPoison;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterPoison(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Covers physical damage only; magic damage has a separate register with its own type, so granting
/// one does not grant the other.
/// </summary>
public sealed class EffectRegisterPhysicalDamage : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterPhysicalDamage;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterPhysicalDamage;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterPhysicalDamage(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// RegisterStun is a different type from Stun, the status that blocks the owner's action, so code
/// comparing types never mixes up the two.
/// </summary>
public sealed class EffectRegisterStun : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterStun;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterStun;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterStun(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Mineralization, on entering, reserves the exit of each effect the owner holds whose type differs
/// from its own, and a RegisterMineralization already held is one of those.
/// </summary>
public sealed class EffectRegisterMineralization : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterMineralization;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterMineralization;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterMineralization(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// As with mineralization, the type differs from Freezing itself, so a Freezing that does enter
/// also ends this register.
/// </summary>
public sealed class EffectRegisterFreezing : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterFreezing;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterFreezing;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterFreezing(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterElectricShock : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterElectricShock;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterElectricShock;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterElectricShock(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterParalysis : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterParalysis;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterParalysis;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterParalysis(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterDeath : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterDeath;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterDeath;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterDeath(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// The spelling Bledding runs through both enum members and the passive class, so a rename has to
/// cover them all.
/// </summary>
public sealed class EffectRegisterBledding : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterBledding;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterBledding;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterBledding(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterBurn : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterBurn;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterBurn;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterBurn(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterBlind : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterBlind;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterBlind;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterBlind(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterSilence : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterSilence;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterSilence;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterSilence(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterMagicDamage : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterMagicDamage;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterMagicDamage;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterMagicDamage(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterConfusion : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterConfusion;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterConfusion;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterConfusion(owner, turn, magnification, isByPassiveSkill);
}

/// <summary>
/// Attack and defense swaps have separate registers, so protection from both takes two effects.
/// </summary>
public sealed class EffectRegisterSwapAttackParams : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterSwapAttackParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterSwapAttackParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterSwapAttackParams(owner, turn, magnification, isByPassiveSkill);
}

public sealed class EffectRegisterSwapDefenseParams : EffectCommonRegister
{
    public override EffectType Type => EffectType.RegisterSwapDefenseParams;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.RegisterSwapDefenseParams;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectRegisterSwapDefenseParams(owner, turn, magnification, isByPassiveSkill);
}
