/*
 * Temporarily lowers one of the owner's correction values per resistance kind. The abstract base
 * holds the whole life cycle: entering subtracts the amount from Field, exiting adds it back, and
 * a repeated effect goes to the inherited extension rule. Each sealed class supplies only its Type
 * and a Field that forwards to one value in the owner's CorrectionParameter. That parameter object
 * is the shared state, so the base works with relative changes and each enter needs exactly one
 * matching exit.
 */
namespace Zuthrane.Game.Battle;

/// <summary>
/// A resistance: lowers one register value of the owner by its amount while it lasts (a granted register takes it
/// from 1 to 0, which makes the owner immune). A second register of the same kind does not strengthen the first.
/// </summary>
public abstract class PassiveEffectRegister : PassiveEffectBase
{
    /// <summary>
    /// Readonly because OnEnter and OnExit must use the same amount; if it changed in between, the
    /// owner's value would not return to where it started.
    /// </summary>
    protected readonly float _addMagnification;

    /// <summary>
    /// The amount is stored without a range check: 0 leaves the register value as it is, and a
    /// negative amount would raise it while the effect lasts. Duration and passive-skill flag are
    /// handled by the base class.
    /// </summary>
    protected PassiveEffectRegister(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _addMagnification = addMagnification;
    }

    public float AddMagnification => _addMagnification;

    /// <summary>
    /// The register value this kind works on. The getter and setter must reach the same storage,
    /// because the compound assignments in OnEnter and OnExit read through one and write through
    /// the other.
    /// </summary>
    protected abstract float Field { get; set; }

    /// <summary>
    /// Leaves Field alone on purpose, since OnExit adds the amount back only once. Subtracting
    /// again here with an amount of 1 would take the value from 1 to 0 to -1, and the exit would
    /// leave it at 0, still immune after the effect ended.
    /// </summary>
    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    /// <summary>
    /// Subtracts instead of assigning, so other changes to the same value are kept: 1 with an
    /// amount of 0.25 becomes 0.75. Nothing is clamped here, so 0.5 with an amount of 1 becomes
    /// -0.5.
    /// </summary>
    protected override void OnEnter(BattleContext context) => Field -= _addMagnification;

    /// <summary>
    /// Undoes OnEnter by adding the amount, for example 0.75 + 0.25 = 1. Resetting to 1 instead
    /// would wipe out any other change still in force on this value.
    /// </summary>
    protected override void OnExit(BattleContext context) => Field += _addMagnification;
}

/// <summary>
/// The pattern for each kind below: the constructor only passes its arguments on, while Type and
/// Field must name the same kind. If they differ, the effect is registered as one resistance but
/// changes another.
/// </summary>
public sealed class PassiveEffectRegisterStun : PassiveEffectRegister
{
    public PassiveEffectRegisterStun(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterStun;

    /// <summary>
    /// Reads and writes straight through to the owner and keeps no copy, so the subtraction and the
    /// later addition both start from the current value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterStun;
        set => _owner.CorrectionParameter.RegisterStun = value;
    }
}

public sealed class PassiveEffectRegisterMineralization : PassiveEffectRegister
{
    public PassiveEffectRegisterMineralization(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterMineralization;

    /// <summary>
    /// Only the mineralization value moves; a character holding this and the stun resistance has
    /// two independent values, each restored by its own effect.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterMineralization;
        set => _owner.CorrectionParameter.RegisterMineralization = value;
    }
}

public sealed class PassiveEffectRegisterFreezing : PassiveEffectRegister
{
    public PassiveEffectRegisterFreezing(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterFreezing;

    /// <summary>
    /// An amount of 0.5 takes a freezing value of 1 to 0.5 on enter and back to 1 on exit.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterFreezing;
        set => _owner.CorrectionParameter.RegisterFreezing = value;
    }
}

public sealed class PassiveEffectRegisterElectricShock : PassiveEffectRegister
{
    public PassiveEffectRegisterElectricShock(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterElectricShock;

    /// <summary>
    /// Storage for the electric shock kind, kept apart from paralysis, which has its own class and
    /// value.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterElectricShock;
        set => _owner.CorrectionParameter.RegisterElectricShock = value;
    }
}

public sealed class PassiveEffectRegisterParalysis : PassiveEffectRegister
{
    public PassiveEffectRegisterParalysis(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterParalysis;

    /// <summary>
    /// Touched only through the base class's enter and exit, so the paralysis value stays lowered
    /// for the whole life of the effect.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterParalysis;
        set => _owner.CorrectionParameter.RegisterParalysis = value;
    }
}

public sealed class PassiveEffectRegisterDeath : PassiveEffectRegister
{
    public PassiveEffectRegisterDeath(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterDeath;

    /// <summary>
    /// With a granted amount of 1 the death value goes from 1 to 0; a smaller amount such as 0.4
    /// leaves 0.6.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterDeath;
        set => _owner.CorrectionParameter.RegisterDeath = value;
    }
}

public sealed class PassiveEffectRegisterPoison : PassiveEffectRegister
{
    public PassiveEffectRegisterPoison(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterPoison;

    /// <summary>
    /// Changes the register value for poison only; it does not itself remove a poison effect
    /// already on the owner.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterPoison;
        set => _owner.CorrectionParameter.RegisterPoison = value;
    }
}

public sealed class PassiveEffectRegisterBledding : PassiveEffectRegister
{
    public PassiveEffectRegisterBledding(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    /// <summary>
    /// The spelling is shared by the enum member and the CorrectionParameter property, so a rename
    /// has to cover both along with this class.
    /// </summary>
    public override PassiveEffectType Type => PassiveEffectType.RegisterBledding;

    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterBledding;
        set => _owner.CorrectionParameter.RegisterBledding = value;
    }
}

public sealed class PassiveEffectRegisterBurn : PassiveEffectRegister
{
    public PassiveEffectRegisterBurn(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterBurn;

    /// <summary>
    /// Must stay paired with RegisterBurn above; a copied class that keeps another kind's property
    /// would still compile.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterBurn;
        set => _owner.CorrectionParameter.RegisterBurn = value;
    }
}

public sealed class PassiveEffectRegisterBlind : PassiveEffectRegister
{
    public PassiveEffectRegisterBlind(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterBlind;

    /// <summary>
    /// The same value is lowered on enter and raised on exit, so blindness resistance leaves no
    /// trace once it ends.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterBlind;
        set => _owner.CorrectionParameter.RegisterBlind = value;
    }
}

public sealed class PassiveEffectRegisterSilence : PassiveEffectRegister
{
    public PassiveEffectRegisterSilence(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterSilence;

    /// <summary>
    /// Independent of the other kinds: lowering the silence value has no effect on confusion or
    /// stun.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterSilence;
        set => _owner.CorrectionParameter.RegisterSilence = value;
    }
}

public sealed class PassiveEffectRegisterPhysicalDamage : PassiveEffectRegister
{
    public PassiveEffectRegisterPhysicalDamage(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterPhysicalDamage;

    /// <summary>
    /// Covers physical damage alone: an amount of 0.3 takes this value from 1 to 0.7 while the
    /// magic damage value stays as it was.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterPhysicalDamage;
        set => _owner.CorrectionParameter.RegisterPhysicalDamage = value;
    }
}

public sealed class PassiveEffectRegisterMagicDamage : PassiveEffectRegister
{
    public PassiveEffectRegisterMagicDamage(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterMagicDamage;

    /// <summary>
    /// The magic counterpart of the physical value; resisting both kinds of damage takes two
    /// effects, one of each class.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterMagicDamage;
        set => _owner.CorrectionParameter.RegisterMagicDamage = value;
    }
}

public sealed class PassiveEffectRegisterConfusion : PassiveEffectRegister
{
    public PassiveEffectRegisterConfusion(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterConfusion;

    /// <summary>
    /// The confusion value, changed by the amount given at construction and not by the number of
    /// turns.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterConfusion;
        set => _owner.CorrectionParameter.RegisterConfusion = value;
    }
}

public sealed class PassiveEffectRegisterSwapAttackParams : PassiveEffectRegister
{
    public PassiveEffectRegisterSwapAttackParams(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterSwapAttackParams;

    /// <summary>
    /// The CorrectionParameter property ends in Paramas while the enum member ends in Params; both
    /// refer to the attack swap kind.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterSwapAttackParamas;
        set => _owner.CorrectionParameter.RegisterSwapAttackParamas = value;
    }
}

public sealed class PassiveEffectRegisterSwapDefenseParams : PassiveEffectRegister
{
    public PassiveEffectRegisterSwapDefenseParams(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, addMagnification, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.RegisterSwapDefenseParams;

    /// <summary>
    /// Has the same spelling difference as the attack swap, and a separate value, so resisting one
    /// swap does not resist the other.
    /// </summary>
    protected override float Field
    {
        get => _owner.CorrectionParameter.RegisterSwapDefenseParamas;
        set => _owner.CorrectionParameter.RegisterSwapDefenseParamas = value;
    }
}
