using Zuthrane.Battle.Passive;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Characters;

/// <summary>
/// Multipliers and resistances that passive effects raise and lower. Every float starts at 1; a resistance below 1
/// makes the character harder to hit with that kind of effect.
/// </summary>
public sealed class CharacterCorrectionParameter
{
    public CharacterCorrectionParameter()
    {
    }

    public CharacterCorrectionParameter(CharacterCorrectionParameter other)
    {
        CopyFrom(other);
    }

    // The character whose multipliers these are: its context keeps the acting order sorted by speed.
    private BattleCharacter? _owner;

    /// <summary>Makes these the multipliers of <paramref name="owner"/>.</summary>
    internal void OwnBy(BattleCharacter owner) => _owner = owner;

    /// <summary>Every value back to a newly made one's.</summary>
    internal void Clear()
    {
        _values = Initial;
        _owner?.NoteSpeed();
    }

    /// <summary>
    /// The same for a character being set up again, with no note to the owner: the context attaches it right after,
    /// and the attach marks its position's speed as changed.
    /// </summary>
    internal void ClearForSetUp() => _values = Initial;

    private void CopyFrom(CharacterCorrectionParameter other)
    {
        _values = other._values;
        _owner?.NoteSpeed();
    }

    // Every value in one block, so that clearing and copying are block moves rather than a store per value.
    private struct Values
    {
        public float HpMagnification;
        public float AttackMagnification;
        public float DefenseMagnification;
        public float MagicAttackMagnification;
        public float MagicDefenseMagnification;
        public float SpeedMagnification;
        public float HitRateMagnification;
        public float CriticalRateMagnification;
        public float BlockingRateMagnification;
        public float RegisterStun;
        public float RegisterMineralization;
        public float RegisterFreezing;
        public float RegisterElectricShock;
        public float RegisterParalysis;
        public float RegisterDeath;
        public float RegisterPoison;
        public float RegisterBledding;
        public float RegisterBurn;
        public float RegisterBlind;
        public float RegisterSilence;
        public float RegisterPhysicalDamage;
        public float RegisterMagicDamage;
        public float RegisterConfusion;
        public float RegisterSwapAttackParamas;
        public float RegisterSwapDefenseParamas;
        public bool SwapAttackParams;
        public bool SwapDefenseParams;
    }

    private static readonly Values Initial = new()
    {
        HpMagnification = 1f,
        AttackMagnification = 1f,
        DefenseMagnification = 1f,
        MagicAttackMagnification = 1f,
        MagicDefenseMagnification = 1f,
        SpeedMagnification = 1f,
        HitRateMagnification = 1f,
        CriticalRateMagnification = 1f,
        BlockingRateMagnification = 1f,
        RegisterStun = 1f,
        RegisterMineralization = 1f,
        RegisterFreezing = 1f,
        RegisterElectricShock = 1f,
        RegisterParalysis = 1f,
        RegisterDeath = 1f,
        RegisterPoison = 1f,
        RegisterBledding = 1f,
        RegisterBurn = 1f,
        RegisterBlind = 1f,
        RegisterSilence = 1f,
        RegisterPhysicalDamage = 1f,
        RegisterMagicDamage = 1f,
        RegisterConfusion = 1f,
        RegisterSwapAttackParamas = 1f,
        RegisterSwapDefenseParamas = 1f,
        SwapAttackParams = false,
        SwapDefenseParams = false,
    };

    private Values _values = Initial;

    /// <summary>Kept for the record; nothing in the battle reads it.</summary>
    public float HpMagnification
    {
        get => _values.HpMagnification;
        set => _values.HpMagnification = value;
    }

    public float AttackMagnification
    {
        get => _values.AttackMagnification;
        set => _values.AttackMagnification = value;
    }

    public float DefenseMagnification
    {
        get => _values.DefenseMagnification;
        set => _values.DefenseMagnification = value;
    }

    public float MagicAttackMagnification
    {
        get => _values.MagicAttackMagnification;
        set => _values.MagicAttackMagnification = value;
    }

    public float MagicDefenseMagnification
    {
        get => _values.MagicDefenseMagnification;
        set => _values.MagicDefenseMagnification = value;
    }

    /// <summary>Speed multiplier; a change reaches the owner, as a change of its speed does.</summary>
    public float SpeedMagnification
    {
        get => _values.SpeedMagnification;
        set
        {
            _values.SpeedMagnification = value;
            _owner?.NoteSpeed();
        }
    }

    public float HitRateMagnification
    {
        get => _values.HitRateMagnification;
        set => _values.HitRateMagnification = value;
    }

    public float CriticalRateMagnification
    {
        get => _values.CriticalRateMagnification;
        set => _values.CriticalRateMagnification = value;
    }

    public float BlockingRateMagnification
    {
        get => _values.BlockingRateMagnification;
        set => _values.BlockingRateMagnification = value;
    }

    public float RegisterStun
    {
        get => _values.RegisterStun;
        set => _values.RegisterStun = value;
    }

    public float RegisterMineralization
    {
        get => _values.RegisterMineralization;
        set => _values.RegisterMineralization = value;
    }

    public float RegisterFreezing
    {
        get => _values.RegisterFreezing;
        set => _values.RegisterFreezing = value;
    }

    public float RegisterElectricShock
    {
        get => _values.RegisterElectricShock;
        set => _values.RegisterElectricShock = value;
    }

    public float RegisterParalysis
    {
        get => _values.RegisterParalysis;
        set => _values.RegisterParalysis = value;
    }

    public float RegisterDeath
    {
        get => _values.RegisterDeath;
        set => _values.RegisterDeath = value;
    }

    public float RegisterPoison
    {
        get => _values.RegisterPoison;
        set => _values.RegisterPoison = value;
    }

    public float RegisterBledding
    {
        get => _values.RegisterBledding;
        set => _values.RegisterBledding = value;
    }

    public float RegisterBurn
    {
        get => _values.RegisterBurn;
        set => _values.RegisterBurn = value;
    }

    public float RegisterBlind
    {
        get => _values.RegisterBlind;
        set => _values.RegisterBlind = value;
    }

    public float RegisterSilence
    {
        get => _values.RegisterSilence;
        set => _values.RegisterSilence = value;
    }

    public float RegisterPhysicalDamage
    {
        get => _values.RegisterPhysicalDamage;
        set => _values.RegisterPhysicalDamage = value;
    }

    public float RegisterMagicDamage
    {
        get => _values.RegisterMagicDamage;
        set => _values.RegisterMagicDamage = value;
    }

    public float RegisterConfusion
    {
        get => _values.RegisterConfusion;
        set => _values.RegisterConfusion = value;
    }

    public float RegisterSwapAttackParamas
    {
        get => _values.RegisterSwapAttackParamas;
        set => _values.RegisterSwapAttackParamas = value;
    }

    public float RegisterSwapDefenseParamas
    {
        get => _values.RegisterSwapDefenseParamas;
        set => _values.RegisterSwapDefenseParamas = value;
    }

    /// <summary>The character attacks with its other attack value.</summary>
    public bool SwapAttackParams
    {
        get => _values.SwapAttackParams;
        set => _values.SwapAttackParams = value;
    }

    /// <summary>The character defends with its other defence value.</summary>
    public bool SwapDefenseParams
    {
        get => _values.SwapDefenseParams;
        set => _values.SwapDefenseParams = value;
    }

    public float this[ParameterType type]
    {
        get => GetValue(type);
        set => SetValue(type, value);
    }

    public float GetValue(ParameterType type) => type switch
    {
        ParameterType.Defense => DefenseMagnification,
        ParameterType.Attack => AttackMagnification,
        _ => 0f,
    };

    /// <summary>Sets the physical and the magic multiplier of that kind together.</summary>
    public void SetValue(ParameterType type, float value)
    {
        switch (type)
        {
            case ParameterType.Defense:
                DefenseMagnification = value;
                MagicDefenseMagnification = value;
                break;
            case ParameterType.Attack:
                AttackMagnification = value;
                MagicAttackMagnification = value;
                break;
        }
    }

    /// <summary>The resistance that scales the chance of a status landing on this character; 1 for every type without one.</summary>
    public float GetRegisterPassive(PassiveEffectType type) => type switch
    {
        PassiveEffectType.Stun => RegisterStun,
        PassiveEffectType.Mineralization => RegisterMineralization,
        PassiveEffectType.Freezing => RegisterFreezing,
        PassiveEffectType.ElectricShock => RegisterElectricShock,
        PassiveEffectType.Paralysis => RegisterParalysis,
        PassiveEffectType.Death => RegisterDeath,
        PassiveEffectType.Poison => RegisterPoison,
        PassiveEffectType.Bledding => RegisterBledding,
        PassiveEffectType.Burn => RegisterBurn,
        PassiveEffectType.Blind => RegisterBlind,
        PassiveEffectType.Silence => RegisterSilence,
        PassiveEffectType.Confusion => RegisterConfusion,
        PassiveEffectType.SwapAttackParams => RegisterSwapAttackParamas,
        PassiveEffectType.SwapDefenseParams => RegisterSwapDefenseParamas,
        _ => 1f,
    };
}
