/*
 * Builds a ready-to-run effect from an effect type, a master data model and a reader over its
 * option values. Create first asks Instantiate for a blank object of the matching class, then
 * copies the common settings from the model, and last hands the reader to the effect so that it
 * takes its own options. The class keeps no state, so calls don't influence each other except
 * through a shared reader. A new effect class can be reached from here only once its type has an
 * arm in Instantiate.
 */
using Zuthrane.Battle.Effects.Attack;
using Zuthrane.Battle.Effects.Cures;
using Zuthrane.Battle.Effects.Parameters;
using Zuthrane.Battle.Effects.Status;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Effects;

/// <summary>Turns one effect model of the master data into one configured effect object.</summary>
public static class EffectFactory
{
    /// <summary>
    /// Ends with a space because Instantiate appends the type's name or number directly to it.
    /// Being a public constant, its text is copied into other assemblies when they are compiled, so
    /// those need a rebuild after a change.
    /// </summary>
    public const string NotImplementedMessage = "指定されたエフェクトタイプが実装してされない ";

    /// <summary>
    /// Creates the effect of that type, configures it from the model and lets it read its option values. A type
    /// without a class (0, 73 to 77, 81 to 85, 90 to 97, above 109) fails; an option value that is not a number
    /// fails with the reader's format error.
    /// </summary>
    public static IEffect Create(EffectType type, EffectModel model, ArgumentReader reader)
    {
        // Runs first, so a type without a class throws before the model or the reader is touched
        // and no option value is consumed.
        var effect = Instantiate(type);
        effect.HitRate = model.hitRate;
        // The two bounds concern how many targets are taken, not a distance: EffectCommonRegister
        // draws its Range from them and picks target ids by that count. They are copied as they
        // come, with no check that the minimum is below the maximum.
        effect.RangeMin = model.minRange;
        effect.RangeMax = model.maxRange;
        // The cast accepts any number, since C# doesn't check enum casts. A model value of 2
        // becomes Friend, while a 7 stays an unnamed value and is left to the effect's own target
        // selection; EffectCommonRegister handles it in the default arm of its switch.
        effect.TargetType = (EffectTargetType)model.targetType;
        // Only 1 gives Physical; every other value, 0 and 2 alike, gives Magic. Unknown is
        // therefore never assigned here, even for a model that carries no attack type, such as one
        // with 0.
        effect.DamageType = model.attackType == 1 ? EffectDamageType.Physical : EffectDamageType.Magic;
        effect.HitCount = model.count;
        // Options are read by position, so the effect's class decides how many values are consumed
        // and in which order. An AttackUp takes minimum turns, maximum turns and then the amount,
        // while effects built on EffectCommonRegister that keep its Read stop after the two turn
        // values. A failure here leaves the caller without an effect, because the return is never
        // reached.
        effect.Read(reader);
        return effect;
    }

    /// <summary>
    /// Maps each supported type to a new object. Sharing instances would mix up skills, because
    /// effects keep their settings, their option values and, for registers, the last drawn Range in
    /// their own fields. Most arms pair equal names, but Stan creates EffectStun. The default arm
    /// puts the enum name in the message when the value is defined and otherwise its number,
    /// formatted with the invariant culture so that the text doesn't depend on the machine's
    /// settings.
    /// </summary>
    private static IEffect Instantiate(EffectType type) =>
        type switch
        {
            EffectType.CommonAttack => new EffectCommonAttack(),
            EffectType.Stan => new EffectStun(),
            EffectType.Mineralization => new EffectMineralization(),
            EffectType.Freezing => new EffectFreezing(),
            EffectType.ElectricShock => new EffectElectricShock(),
            EffectType.Paralysis => new EffectParalysis(),
            EffectType.Death => new EffectDeath(),
            EffectType.Poison => new EffectPoison(),
            EffectType.Bledding => new EffectBledding(),
            EffectType.Burn => new EffectBurn(),
            EffectType.Blind => new EffectBlind(),
            EffectType.Silence => new EffectSilence(),
            EffectType.CommonHeal => new EffectCommonHeal(),
            EffectType.CommonRevive => new EffectCommonRevive(),
            EffectType.CurePoison => new EffectCurePoison(),
            EffectType.RegisterPoison => new EffectRegisterPoison(),
            EffectType.RegisterPhysicalDamage => new EffectRegisterPhysicalDamage(),
            EffectType.RegisterStun => new EffectRegisterStun(),
            EffectType.RegisterMineralization => new EffectRegisterMineralization(),
            EffectType.RegisterFreezing => new EffectRegisterFreezing(),
            EffectType.RegisterElectricShock => new EffectRegisterElectricShock(),
            EffectType.RegisterParalysis => new EffectRegisterParalysis(),
            EffectType.RegisterDeath => new EffectRegisterDeath(),
            EffectType.RegisterBledding => new EffectRegisterBledding(),
            EffectType.RegisterBurn => new EffectRegisterBurn(),
            EffectType.RegisterBlind => new EffectRegisterBlind(),
            EffectType.RegisterSilence => new EffectRegisterSilence(),
            EffectType.RegisterMagicDamage => new EffectRegisterMagicDamage(),
            EffectType.AttackUp => new EffectAttackUp(),
            EffectType.DefenseUp => new EffectDefenseUp(),
            EffectType.MagicAttackUp => new EffectMagicAttackUp(),
            EffectType.MagicDefenseUp => new EffectMagicDefenseUp(),
            EffectType.SpeedUp => new EffectSpeedUp(),
            EffectType.HitRateUp => new EffectHitRateUp(),
            EffectType.CriticalRateUp => new EffectCriticalRateUp(),
            EffectType.BlockingRateUp => new EffectBlockingRateUp(),
            EffectType.AttackDown => new EffectAttackDown(),
            EffectType.DefenseDown => new EffectDefenseDown(),
            EffectType.MagicAttackDown => new EffectMagicAttackDown(),
            EffectType.MagicDefenseDown => new EffectMagicDefenseDown(),
            EffectType.SpeedDown => new EffectSpeedDown(),
            EffectType.HitRateDown => new EffectHitRateDown(),
            EffectType.CriticalRateDown => new EffectCriticalRateDown(),
            EffectType.BlockingRateDown => new EffectBlockingRateDown(),
            EffectType.CureStun => new EffectCureStun(),
            EffectType.CureMineralization => new EffectCureMineralization(),
            EffectType.CureFreezing => new EffectCureFreezing(),
            EffectType.CureElectricShock => new EffectCureElectricShock(),
            EffectType.CureParalysis => new EffectCureParalysis(),
            EffectType.CureDeath => new EffectCureDeath(),
            EffectType.CureBledding => new EffectCureBledding(),
            EffectType.CureBurn => new EffectCureBurn(),
            EffectType.CureBlind => new EffectCureBlind(),
            EffectType.CureSilence => new EffectCureSilence(),
            EffectType.ResetAttackUp => new EffectResetAttackUp(),
            EffectType.ResetDefenseUp => new EffectResetDefenseUp(),
            EffectType.ResetMagicAttackUp => new EffectResetMagicAttackUp(),
            EffectType.ResetMagicDefenseUp => new EffectResetMagicDefenseUp(),
            EffectType.ResetSpeedUp => new EffectResetSpeedUp(),
            EffectType.ResetHitRateUp => new EffectResetHitRateUp(),
            EffectType.ResetCriticalRateUp => new EffectResetCriticalRateUp(),
            EffectType.ResetBlockingRateUp => new EffectResetBlockingRateUp(),
            EffectType.ResetAllParameterUps => new EffectResetAllParameterUps(),
            EffectType.ResetAttackDown => new EffectResetAttackDown(),
            EffectType.ResetDefenseDown => new EffectResetDefenseDown(),
            EffectType.ResetMagicAttackDown => new EffectResetMagicAttackDown(),
            EffectType.ResetMagicDefenseDown => new EffectResetMagicDefenseDown(),
            EffectType.ResetSpeedDown => new EffectResetSpeedDown(),
            EffectType.ResetHitRateDown => new EffectResetHitRateDown(),
            EffectType.ResetCriticalRateDown => new EffectResetCriticalRateDown(),
            EffectType.ResetBlockingRateDown => new EffectResetBlockingRateDown(),
            EffectType.ResetAllParameterDowns => new EffectResetAllParameterDowns(),
            EffectType.AddHitRate => new EffectAddHitRate(),
            EffectType.AddCriticalRate => new EffectAddCriticalRate(),
            EffectType.AddBlockingRate => new EffectAddBlockingRate(),
            EffectType.SubHitRate => new EffectSubHitRate(),
            EffectType.SubCriticalRate => new EffectSubCriticalRate(),
            EffectType.SubBlockingRate => new EffectSubBlockingRate(),
            EffectType.CriticalAttack => new EffectCriticalAttack(),
            EffectType.BackwardAttackPassive => new EffectBackwardAttackPassive(),
            EffectType.BackwardAttack => new EffectBackwardAttack(),
            EffectType.Reflection => new EffectReflection(),
            EffectType.Confusion => new EffectConfusion(),
            EffectType.ConfusedAttack => new EffectConfusedAttack(),
            EffectType.RegisterConfusion => new EffectRegisterConfusion(),
            EffectType.Regeneration => new EffectRegeneration(),
            EffectType.Guts => new EffectGuts(),
            EffectType.SwapAttackParams => new EffectSwapAttackParams(),
            EffectType.RegisterSwapAttackParams => new EffectRegisterSwapAttackParams(),
            EffectType.SwapDefenseParams => new EffectSwapDefenseParams(),
            EffectType.RegisterSwapDefenseParams => new EffectRegisterSwapDefenseParams(),
            _ => throw new NotImplementedException(NotImplementedMessage + (Enum.IsDefined(type) ? type.ToString() : ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture))),
        };
}
