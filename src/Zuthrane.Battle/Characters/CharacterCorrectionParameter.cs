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
        HpMagnification = 1f;
        AttackMagnification = 1f;
        DefenseMagnification = 1f;
        MagicAttackMagnification = 1f;
        MagicDefenseMagnification = 1f;
        SpeedMagnification = 1f;
        HitRateMagnification = 1f;
        CriticalRateMagnification = 1f;
        BlockingRateMagnification = 1f;
        RegisterStun = 1f;
        RegisterMineralization = 1f;
        RegisterFreezing = 1f;
        RegisterElectricShock = 1f;
        RegisterParalysis = 1f;
        RegisterDeath = 1f;
        RegisterPoison = 1f;
        RegisterBledding = 1f;
        RegisterBurn = 1f;
        RegisterBlind = 1f;
        RegisterSilence = 1f;
        RegisterPhysicalDamage = 1f;
        RegisterMagicDamage = 1f;
        RegisterConfusion = 1f;
        RegisterSwapAttackParamas = 1f;
        RegisterSwapDefenseParamas = 1f;
        SwapAttackParams = false;
        SwapDefenseParams = false;
    }

    private void CopyFrom(CharacterCorrectionParameter other)
    {
        HpMagnification = other.HpMagnification;
        AttackMagnification = other.AttackMagnification;
        DefenseMagnification = other.DefenseMagnification;
        MagicAttackMagnification = other.MagicAttackMagnification;
        MagicDefenseMagnification = other.MagicDefenseMagnification;
        SpeedMagnification = other.SpeedMagnification;
        HitRateMagnification = other.HitRateMagnification;
        CriticalRateMagnification = other.CriticalRateMagnification;
        BlockingRateMagnification = other.BlockingRateMagnification;
        RegisterStun = other.RegisterStun;
        RegisterMineralization = other.RegisterMineralization;
        RegisterFreezing = other.RegisterFreezing;
        RegisterElectricShock = other.RegisterElectricShock;
        RegisterParalysis = other.RegisterParalysis;
        RegisterDeath = other.RegisterDeath;
        RegisterPoison = other.RegisterPoison;
        RegisterBledding = other.RegisterBledding;
        RegisterBurn = other.RegisterBurn;
        RegisterBlind = other.RegisterBlind;
        RegisterSilence = other.RegisterSilence;
        RegisterPhysicalDamage = other.RegisterPhysicalDamage;
        RegisterMagicDamage = other.RegisterMagicDamage;
        RegisterConfusion = other.RegisterConfusion;
        RegisterSwapAttackParamas = other.RegisterSwapAttackParamas;
        RegisterSwapDefenseParamas = other.RegisterSwapDefenseParamas;
        SwapAttackParams = other.SwapAttackParams;
        SwapDefenseParams = other.SwapDefenseParams;
    }

    /// <summary>Kept for the record; nothing in the battle reads it.</summary>
    public float HpMagnification { get; set; } = 1f;

    public float AttackMagnification { get; set; } = 1f;

    public float DefenseMagnification { get; set; } = 1f;

    public float MagicAttackMagnification { get; set; } = 1f;

    public float MagicDefenseMagnification { get; set; } = 1f;

    private float _speedMagnification = 1f;

    /// <summary>Speed multiplier; a change reaches the owner, as a change of its speed does.</summary>
    public float SpeedMagnification
    {
        get => _speedMagnification;
        set
        {
            _speedMagnification = value;
            _owner?.NoteSpeed();
        }
    }

    public float HitRateMagnification { get; set; } = 1f;

    public float CriticalRateMagnification { get; set; } = 1f;

    public float BlockingRateMagnification { get; set; } = 1f;

    public float RegisterStun { get; set; } = 1f;

    public float RegisterMineralization { get; set; } = 1f;

    public float RegisterFreezing { get; set; } = 1f;

    public float RegisterElectricShock { get; set; } = 1f;

    public float RegisterParalysis { get; set; } = 1f;

    public float RegisterDeath { get; set; } = 1f;

    public float RegisterPoison { get; set; } = 1f;

    public float RegisterBledding { get; set; } = 1f;

    public float RegisterBurn { get; set; } = 1f;

    public float RegisterBlind { get; set; } = 1f;

    public float RegisterSilence { get; set; } = 1f;

    public float RegisterPhysicalDamage { get; set; } = 1f;

    public float RegisterMagicDamage { get; set; } = 1f;

    public float RegisterConfusion { get; set; } = 1f;

    public float RegisterSwapAttackParamas { get; set; } = 1f;

    public float RegisterSwapDefenseParamas { get; set; } = 1f;

    /// <summary>The character attacks with its other attack value.</summary>
    public bool SwapAttackParams { get; set; }

    /// <summary>The character defends with its other defence value.</summary>
    public bool SwapDefenseParams { get; set; }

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
