namespace Zuthrane.Battle.Characters;

/// <summary>
/// Why a character is not a usual target, as bits of one number the battle's hot loops test at once: 0 means alive
/// and neither frozen nor mineralized.
/// </summary>
internal static class TargetState
{
    /// <summary>Hit points at or below 0.</summary>
    public const int Down = 1;

    /// <summary>Carries a freezing or mineralization effect.</summary>
    public const int Blocked = 2;

    public static int Of(int hp, ulong passiveTypes) =>
        (hp <= 0 ? Down : 0) | ((passiveTypes & BlockingTypes) != 0 ? Blocked : 0);

    /// <summary>The passive-effect types that keep a character from being a usual target.</summary>
    public const ulong BlockingTypes = (1UL << (int)Passive.PassiveEffectType.Freezing) | (1UL << (int)Passive.PassiveEffectType.Mineralization);
}
