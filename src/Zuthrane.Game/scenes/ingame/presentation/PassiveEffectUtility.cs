/*
 * Maps each status effect type to its icon name, visual effect names and text key through one
 * fixed table. A caller fetches a record with GetAssetData and can pass it to EffectAt with a
 * result's timing to get the effect name to play. Poison at Execute gives "VFXPoisonExecute",
 * while AttackUp at Execute gives an empty string. A type without a row yields the default record,
 * whose strings are null; the Has properties and EffectAt treat null and empty alike, so both
 * cases read as nothing to show. The table is filled at type initialisation and no method here
 * changes it.
 */
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>
/// The fixed presentation of every status effect: its icon, the visual effects at its entering and acting, and
/// the text key of its name. The log, the replay of status results and the monsters' status icons read it.
/// </summary>
public static class PassiveEffectUtility
{
    /// <summary>One status effect's presentation; the paths are visual effect names, empty where there is none.</summary>
    public readonly record struct AssetData
    {
        /// <summary>
        /// The five strings are positional and of the same type, so the compiler cannot catch two
        /// that are swapped; a new row must keep the order icon, enter, execute, exit, text key.
        /// </summary>
        public AssetData(PassiveEffectType type, string icon, string enter, string execute, string exit, string textTag)
        {
            Type = type;
            IconPath = icon;
            EnterVisualEffectPath = enter;
            ExecuteVisualEffectPath = execute;
            ExitVisualEffectPath = exit;
            TextTag = textTag;
        }

        /// <summary>
        /// On the default record this is the enum's zero value, not the type that was asked for, so
        /// it cannot be used to tell that a lookup missed.
        /// </summary>
        public PassiveEffectType Type { get; }
        /// <summary>
        /// The strings are nullable although the constructor takes non-null ones, because a default
        /// struct never runs the constructor and leaves them null.
        /// </summary>
        public string? IconPath { get; }
        public string? EnterVisualEffectPath { get; }
        public string? ExecuteVisualEffectPath { get; }
        public string? ExitVisualEffectPath { get; }
        /// <summary>
        /// A key to be looked up for the player's language, not the text itself. It has no Has
        /// property beside it, so a reader must allow for null on the default record.
        /// </summary>
        public string? TextTag { get; }
        /// <summary>
        /// Tests for null as well as empty: the table writes a missing name as an empty string, the
        /// default record holds null.
        /// </summary>
        public bool HasIcon => !string.IsNullOrEmpty(IconPath);
        public bool HasEnterVisualEffect => !string.IsNullOrEmpty(EnterVisualEffectPath);
        /// <summary>
        /// True for Poison, which names an effect for its acting, and false for AttackUp, which
        /// only shows one on entering.
        /// </summary>
        public bool HasExecuteVisualEffect => !string.IsNullOrEmpty(ExecuteVisualEffectPath);
        /// <summary>
        /// False for each row of the present table, since they all pass an empty exit name; giving
        /// a row a name there is enough to turn it true and to make EffectAt return it for Exit.
        /// </summary>
        public bool HasExitVisualEffect => !string.IsNullOrEmpty(ExitVisualEffectPath);
    }

    /// <summary>
    /// Names are written out per row and cannot be built from the enum name: ElectricShock uses
    /// "electricshock", and AddHitRate shares both icon and text key with HitRateUp. The enter
    /// effect is "VFXBuff" or "VFXDeBuff" in each row; a Register row uses the first even where the
    /// status it is named after uses the second, as with RegisterPoison and Poison. All exposes
    /// this same array in this order, so moving rows changes what its readers see.
    /// </summary>
    private static readonly AssetData[] AssetDatas =
    [
        new(PassiveEffectType.AttackUp, "attackUp", "VFXBuff", "", "", "PASSIVE_EFFECT_ATTACK_UP"),
        new(PassiveEffectType.DefenseUp, "defenseUp", "VFXBuff", "", "", "PASSIVE_EFFECT_DEFENSE_UP"),
        new(PassiveEffectType.MagicAttackUp, "magicAttackUp", "VFXBuff", "", "", "PASSIVE_EFFECT_MAGIC_ATTACK_UP"),
        new(PassiveEffectType.MagicDefenseUp, "magicDefenseUp", "VFXBuff", "", "", "PASSIVE_EFFECT_MAGIC_DEFENSE_UP"),
        new(PassiveEffectType.SpeedUp, "speedUp", "VFXBuff", "", "", "PASSIVE_EFFECT_SPEED_UP"),
        new(PassiveEffectType.HitRateUp, "hitRateUp", "VFXBuff", "", "", "PASSIVE_EFFECT_HIT_RATE_UP"),
        new(PassiveEffectType.CriticalRateUp, "criticalRateUp", "VFXBuff", "", "", "PASSIVE_EFFECT_CRITICAL_RATE_UP"),
        new(PassiveEffectType.BlockingRateUp, "blockingRateUp", "VFXBuff", "", "", "PASSIVE_EFFECT_BLOCKING_RATE_UP"),
        new(PassiveEffectType.AttackDown, "attackDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_ATTACK_DOWN"),
        new(PassiveEffectType.DefenseDown, "defenseDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_DEFENSE_DOWN"),
        new(PassiveEffectType.MagicAttackDown, "magicAttackDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_MAGIC_ATTACK_DOWN"),
        new(PassiveEffectType.MagicDefenseDown, "magicDefenseDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_MAGIC_DEFENSE_DOWN"),
        new(PassiveEffectType.SpeedDown, "speedDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_SPEED_DOWN"),
        new(PassiveEffectType.HitRateDown, "hitRateDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_HIT_RATE_DOWN"),
        new(PassiveEffectType.CriticalRateDown, "criticalRateDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_CRITICAL_RATE_DOWN"),
        new(PassiveEffectType.BlockingRateDown, "blockingRateDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_BLOCKING_RATE_DOWN"),
        new(PassiveEffectType.Poison, "poison", "VFXDeBuff", "VFXPoisonExecute", "", "PASSIVE_EFFECT_POISON"),
        new(PassiveEffectType.Stun, "stun", "VFXDeBuff", "VFXStunExecute", "", "PASSIVE_EFFECT_STUN"),
        new(PassiveEffectType.Mineralization, "mineralization", "VFXDeBuff", "VFXMineralizationExecute", "", "PASSIVE_EFFECT_MINERALIZATION"),
        new(PassiveEffectType.Freezing, "freezing", "VFXDeBuff", "VFXFreezingExecute", "", "PASSIVE_EFFECT_FREEZING"),
        new(PassiveEffectType.ElectricShock, "electricshock", "VFXDeBuff", "VFXElectricShockExecute", "", "PASSIVE_EFFECT_ELECTRIC_SHOCK"),
        new(PassiveEffectType.Paralysis, "paralysis", "VFXDeBuff", "VFXParalysisExecute", "", "PASSIVE_EFFECT_PARALYSIS"),
        new(PassiveEffectType.Death, "death", "VFXDeBuff", "VFXDeathExecute", "", "PASSIVE_EFFECT_DEATH"),
        new(PassiveEffectType.Bledding, "bledding", "VFXDeBuff", "VFXBleddingExecute", "", "PASSIVE_EFFECT_BLEDDING"),
        new(PassiveEffectType.Burn, "burn", "VFXDeBuff", "VFXBurnExecute", "", "PASSIVE_EFFECT_BURN"),
        new(PassiveEffectType.Blind, "blind", "VFXDeBuff", "VFXBlindExecute", "", "PASSIVE_EFFECT_BLIND"),
        new(PassiveEffectType.Silence, "silence", "VFXDeBuff", "VFXSilenceExecute", "", "PASSIVE_EFFECT_SILENCE"),
        new(PassiveEffectType.RegisterPoison, "registerPoison", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_POISON"),
        new(PassiveEffectType.RegisterStun, "registerStun", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_STUN"),
        new(PassiveEffectType.RegisterMineralization, "registerMineralization", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_MINERALIZATION"),
        new(PassiveEffectType.RegisterFreezing, "registerFreezing", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_FREEZING"),
        new(PassiveEffectType.RegisterElectricShock, "registerElectricshock", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_ELECTRIC_SHOCK"),
        new(PassiveEffectType.RegisterParalysis, "registerParalysis", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_PARALYSIS"),
        new(PassiveEffectType.RegisterDeath, "registerDeath", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_DEATH"),
        new(PassiveEffectType.RegisterBledding, "registerBledding", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_BLEDDING"),
        new(PassiveEffectType.RegisterBurn, "registerBurn", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_BURN"),
        new(PassiveEffectType.RegisterBlind, "registerBlind", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_BLIND"),
        new(PassiveEffectType.RegisterSilence, "registerSilence", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_SILENCE"),
        new(PassiveEffectType.RegisterPhysicalDamage, "registerPhysicalDamage", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_PHYSICAL_DAMAGE"),
        new(PassiveEffectType.RegisterMagicDamage, "registerMagicDamage", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_MAGIC_DAMAGE"),
        new(PassiveEffectType.AddHitRate, "hitRateUp", "VFXBuff", "", "", "PASSIVE_EFFECT_HIT_RATE_UP"),
        new(PassiveEffectType.AddCriticalRate, "criticalRateUp", "VFXBuff", "", "", "PASSIVE_EFFECT_CRITICAL_RATE_UP"),
        new(PassiveEffectType.AddBlockingRate, "blockingRateUp", "VFXBuff", "", "", "PASSIVE_EFFECT_BLOCKING_RATE_UP"),
        new(PassiveEffectType.SubHitRate, "hitRateDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_HIT_RATE_DOWN"),
        new(PassiveEffectType.SubCriticalRate, "criticalRateDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_CRITICAL_RATE_DOWN"),
        new(PassiveEffectType.SubBlockingRate, "blockingRateDown", "VFXDeBuff", "", "", "PASSIVE_EFFECT_BLOCKING_RATE_DOWN"),
        new(PassiveEffectType.BackwardAttack, "backwardAttack", "VFXBuff", "VFXBackwardAttackExecute", "", "PASSIVE_EFFECT_BACKWARD_ATTACK"),
        new(PassiveEffectType.Reflection, "reflection", "VFXBuff", "", "", "PASSIVE_EFFECT_REFLECTION"),
        new(PassiveEffectType.Confusion, "confusion", "VFXDeBuff", "", "", "PASSIVE_EFFECT_CONFUSION"),
        new(PassiveEffectType.RegisterConfusion, "registerConfusion", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_CONFUSION"),
        new(PassiveEffectType.Regeneration, "regeneration", "VFXBuff", "VFXCure", "", "PASSIVE_EFFECT_REGENERATION"),
        new(PassiveEffectType.Guts, "guts", "VFXBuff", "", "", "PASSIVE_EFFECT_GUTS"),
        new(PassiveEffectType.SwapAttackParams, "swapAttackParams", "VFXDeBuff", "", "", "PASSIVE_EFFECT_SWAP_ATTACK_PARAMS"),
        new(PassiveEffectType.RegisterSwapAttackParams, "registerSwapAttackParams", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_SWAP_ATTACK_PARAMS"),
        new(PassiveEffectType.SwapDefenseParams, "swapDefenseParams", "VFXDeBuff", "", "", "PASSIVE_EFFECT_SWAP_DEFENSE_PARAMS"),
        new(PassiveEffectType.RegisterSwapDefenseParams, "registerSwapDefenseParams", "VFXBuff", "", "", "PASSIVE_EFFECT_REGISTER_SWAP_DEFENSE_PARAMS"),
    ];

    /// <summary>Every record, in table order.</summary>
    public static IReadOnlyList<AssetData> All => AssetDatas;

    /// <summary>The first record of <paramref name="type"/>; an empty record (no icon, no effects, no text) when the table has none.</summary>
    public static AssetData GetAssetData(PassiveEffectType type)
    {
        // A plain scan from the top, so if a type were ever listed twice the upper row would win
        // and the lower one would never be returned.
        foreach (var data in AssetDatas)
        {
            // Only the type is compared, so rows sharing an icon stay distinct: asking for
            // AddHitRate passes over HitRateUp and returns its own row.
            if (data.Type == type)
            {
                return data;
            }
        }

        // A miss does not throw. The caller gets a record whose Has properties are all false and
        // for which EffectAt returns an empty string at any timing, so a type added to the enum
        // without a row simply shows nothing.
        return default;
    }

    /// <summary>The effect a status result shows at its timing.</summary>
    public static string EffectAt(AssetData data, PassiveResultTiming timing) => timing switch
    {
        PassiveResultTiming.Enter => data.EnterVisualEffectPath ?? "",
        PassiveResultTiming.Execute => data.ExecuteVisualEffectPath ?? "",
        PassiveResultTiming.Exit => data.ExitVisualEffectPath ?? "",
        _ => "",
    };
}
