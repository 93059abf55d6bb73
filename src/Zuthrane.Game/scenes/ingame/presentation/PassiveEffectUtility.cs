using Zuthrane.Game.Battle;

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
        public AssetData(PassiveEffectType type, string icon, string enter, string execute, string exit, string textTag)
        {
            Type = type;
            IconPath = icon;
            EnterVisualEffectPath = enter;
            ExecuteVisualEffectPath = execute;
            ExitVisualEffectPath = exit;
            TextTag = string.IsNullOrEmpty(textTag) ? "" : "PASSIVE_EFFECT_" + textTag;
        }

        public PassiveEffectType Type { get; }
        public string? IconPath { get; }
        public string? EnterVisualEffectPath { get; }
        public string? ExecuteVisualEffectPath { get; }
        public string? ExitVisualEffectPath { get; }
        public string? TextTag { get; }
        public bool HasIcon => !string.IsNullOrEmpty(IconPath);
        public bool HasEnterVisualEffect => !string.IsNullOrEmpty(EnterVisualEffectPath);
        public bool HasExecuteVisualEffect => !string.IsNullOrEmpty(ExecuteVisualEffectPath);
        public bool HasExitVisualEffect => !string.IsNullOrEmpty(ExitVisualEffectPath);
    }

    private static readonly AssetData[] AssetDatas =
    [
        new(PassiveEffectType.AttackUp, "attackUp", "VFXBuff", "", "", "ATTACK_UP"),
        new(PassiveEffectType.DefenseUp, "defenseUp", "VFXBuff", "", "", "DEFENSE_UP"),
        new(PassiveEffectType.MagicAttackUp, "magicAttackUp", "VFXBuff", "", "", "MAGIC_ATTACK_UP"),
        new(PassiveEffectType.MagicDefenseUp, "magicDefenseUp", "VFXBuff", "", "", "MAGIC_DEFENSE_UP"),
        new(PassiveEffectType.SpeedUp, "speedUp", "VFXBuff", "", "", "SPEED_UP"),
        new(PassiveEffectType.HitRateUp, "hitRateUp", "VFXBuff", "", "", "HIT_RATE_UP"),
        new(PassiveEffectType.CriticalRateUp, "criticalRateUp", "VFXBuff", "", "", "CRITICAL_RATE_UP"),
        new(PassiveEffectType.BlockingRateUp, "blockingRateUp", "VFXBuff", "", "", "BLOCKING_RATE_UP"),
        new(PassiveEffectType.AttackDown, "attackDown", "VFXDeBuff", "", "", "ATTACK_DOWN"),
        new(PassiveEffectType.DefenseDown, "defenseDown", "VFXDeBuff", "", "", "DEFENSE_DOWN"),
        new(PassiveEffectType.MagicAttackDown, "magicAttackDown", "VFXDeBuff", "", "", "MAGIC_ATTACK_DOWN"),
        new(PassiveEffectType.MagicDefenseDown, "magicDefenseDown", "VFXDeBuff", "", "", "MAGIC_DEFENSE_DOWN"),
        new(PassiveEffectType.SpeedDown, "speedDown", "VFXDeBuff", "", "", "SPEED_DOWN"),
        new(PassiveEffectType.HitRateDown, "hitRateDown", "VFXDeBuff", "", "", "HIT_RATE_DOWN"),
        new(PassiveEffectType.CriticalRateDown, "criticalRateDown", "VFXDeBuff", "", "", "CRITICAL_RATE_DOWN"),
        new(PassiveEffectType.BlockingRateDown, "blockingRateDown", "VFXDeBuff", "", "", "BLOCKING_RATE_DOWN"),
        new(PassiveEffectType.Poison, "poison", "VFXDeBuff", "VFXPoisonExecute", "", "POISON"),
        new(PassiveEffectType.Stun, "stun", "VFXDeBuff", "VFXStunExecute", "", "STUN"),
        new(PassiveEffectType.Mineralization, "mineralization", "VFXDeBuff", "VFXMineralizationExecute", "", "MINERALIZATION"),
        new(PassiveEffectType.Freezing, "freezing", "VFXDeBuff", "VFXFreezingExecute", "", "FREEZING"),
        new(PassiveEffectType.ElectricShock, "electricshock", "VFXDeBuff", "VFXElectricShockExecute", "", "ELECTRIC_SHOCK"),
        new(PassiveEffectType.Paralysis, "paralysis", "VFXDeBuff", "VFXParalysisExecute", "", "PARALYSIS"),
        new(PassiveEffectType.Death, "death", "VFXDeBuff", "VFXDeathExecute", "", "DEATH"),
        new(PassiveEffectType.Bledding, "bledding", "VFXDeBuff", "VFXBleddingExecute", "", "BLEDDING"),
        new(PassiveEffectType.Burn, "burn", "VFXDeBuff", "VFXBurnExecute", "", "BURN"),
        new(PassiveEffectType.Blind, "blind", "VFXDeBuff", "VFXBlindExecute", "", "BLIND"),
        new(PassiveEffectType.Silence, "silence", "VFXDeBuff", "VFXSilenceExecute", "", "SILENCE"),
        new(PassiveEffectType.RegisterPoison, "registerPoison", "VFXBuff", "", "", "REGISTER_POISON"),
        new(PassiveEffectType.RegisterStun, "registerStun", "VFXBuff", "", "", "REGISTER_STUN"),
        new(PassiveEffectType.RegisterMineralization, "registerMineralization", "VFXBuff", "", "", "REGISTER_MINERALIZATION"),
        new(PassiveEffectType.RegisterFreezing, "registerFreezing", "VFXBuff", "", "", "REGISTER_FREEZING"),
        new(PassiveEffectType.RegisterElectricShock, "registerElectricshock", "VFXBuff", "", "", "REGISTER_ELECTRIC_SHOCK"),
        new(PassiveEffectType.RegisterParalysis, "registerParalysis", "VFXBuff", "", "", "REGISTER_PARALYSIS"),
        new(PassiveEffectType.RegisterDeath, "registerDeath", "VFXBuff", "", "", "REGISTER_DEATH"),
        new(PassiveEffectType.RegisterBledding, "registerBledding", "VFXBuff", "", "", "REGISTER_BLEDDING"),
        new(PassiveEffectType.RegisterBurn, "registerBurn", "VFXBuff", "", "", "REGISTER_BURN"),
        new(PassiveEffectType.RegisterBlind, "registerBlind", "VFXBuff", "", "", "REGISTER_BLIND"),
        new(PassiveEffectType.RegisterSilence, "registerSilence", "VFXBuff", "", "", "REGISTER_SILENCE"),
        new(PassiveEffectType.RegisterPhysicalDamage, "registerPhysicalDamage", "VFXBuff", "", "", "REGISTER_PHYSICAL_DAMAGE"),
        new(PassiveEffectType.RegisterMagicDamage, "registerMagicDamage", "VFXBuff", "", "", "REGISTER_MAGIC_DAMAGE"),
        new(PassiveEffectType.AddHitRate, "hitRateUp", "VFXBuff", "", "", "HIT_RATE_UP"),
        new(PassiveEffectType.AddCriticalRate, "criticalRateUp", "VFXBuff", "", "", "CRITICAL_RATE_UP"),
        new(PassiveEffectType.AddBlockingRate, "blockingRateUp", "VFXBuff", "", "", "BLOCKING_RATE_UP"),
        new(PassiveEffectType.SubHitRate, "hitRateDown", "VFXDeBuff", "", "", "HIT_RATE_DOWN"),
        new(PassiveEffectType.SubCriticalRate, "criticalRateDown", "VFXDeBuff", "", "", "CRITICAL_RATE_DOWN"),
        new(PassiveEffectType.SubBlockingRate, "blockingRateDown", "VFXDeBuff", "", "", "BLOCKING_RATE_DOWN"),
        new(PassiveEffectType.BackwardAttack, "backwardAttack", "VFXBuff", "VFXBackwardAttackExecute", "", "BACKWARD_ATTACK"),
        new(PassiveEffectType.Reflection, "reflection", "VFXBuff", "", "", "REFLECTION"),
        new(PassiveEffectType.Confusion, "confusion", "VFXDeBuff", "", "", "CONFUSION"),
        new(PassiveEffectType.RegisterConfusion, "registerConfusion", "VFXBuff", "", "", "REGISTER_CONFUSION"),
        new(PassiveEffectType.Regeneration, "regeneration", "VFXBuff", "VFXCure", "", "REGENERATION"),
        new(PassiveEffectType.Guts, "guts", "VFXBuff", "", "", "GUTS"),
        new(PassiveEffectType.SwapAttackParams, "swapAttackParams", "VFXDeBuff", "", "", "SWAP_ATTACK_PARAMS"),
        new(PassiveEffectType.RegisterSwapAttackParams, "registerSwapAttackParams", "VFXBuff", "", "", "REGISTER_SWAP_ATTACK_PARAMS"),
        new(PassiveEffectType.SwapDefenseParams, "swapDefenseParams", "VFXDeBuff", "", "", "SWAP_DEFENSE_PARAMS"),
        new(PassiveEffectType.RegisterSwapDefenseParams, "registerSwapDefenseParams", "VFXBuff", "", "", "REGISTER_SWAP_DEFENSE_PARAMS"),
    ];

    /// <summary>Every record, in table order.</summary>
    public static IReadOnlyList<AssetData> All => AssetDatas;

    /// <summary>The first record of <paramref name="type"/>; an empty record (no icon, no effects, no text) when the table has none.</summary>
    public static AssetData GetAssetData(PassiveEffectType type)
    {
        foreach (var data in AssetDatas)
        {
            if (data.Type == type)
            {
                return data;
            }
        }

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
