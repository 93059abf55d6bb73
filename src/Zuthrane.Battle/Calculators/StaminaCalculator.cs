using System.Globalization;
using Zuthrane.Engine;

namespace Zuthrane.Battle.Calculators;

/// <summary>
/// Stamina from the moment the server says it will be full again. Recovery is linear: the stamina was, in effect,
/// 0 at S = full moment − max × seconds per point, and gains a point every <c>requiredSecondsForRecovery</c>
/// seconds. The current time is the engine clock's UTC time; each operation also takes an explicit time.
/// </summary>
public static class StaminaCalculator
{
    public static int CalculateCurrentStamina(int maxStamina, DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery) =>
        CalculateCurrentStamina(maxStamina, endRecoveryEnergyAt, requiredSecondsForRecovery, WallClock.UtcNow);

    public static int CalculateCurrentStamina(int maxStamina, DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery, DateTime nowUtc)
    {
        var elapsed = (nowUtc - StartMoment(endRecoveryEnergyAt, maxStamina, requiredSecondsForRecovery)).TotalSeconds;
        var stamina = (int)(elapsed / requiredSecondsForRecovery);
        return Math.Min(maxStamina, stamina);
    }

    /// <summary>
    /// The time left until full as minutes and seconds ("125:07"); whole days count as 24 × 60 minutes, so a
    /// recovery of a day or more still reads as its full length. The last two arguments are not used.
    /// </summary>
    public static string CalculateFullRecoveryTime(DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery, int currentStamina, int maxStamina) =>
        CalculateFullRecoveryTime(endRecoveryEnergyAt, requiredSecondsForRecovery, currentStamina, maxStamina, WallClock.UtcNow);

    public static string CalculateFullRecoveryTime(DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery, int currentStamina, int maxStamina, DateTime nowUtc) =>
        FormatMinutesSeconds(ToUtc(endRecoveryEnergyAt) - nowUtc);

    /// <summary>The filled part of a full recovery; not clamped, so it exceeds 1 after the full moment.</summary>
    public static float CalculateStaminaGauge(DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery, int currentStamina, int maxStamina) =>
        CalculateStaminaGauge(endRecoveryEnergyAt, requiredSecondsForRecovery, currentStamina, maxStamina, WallClock.UtcNow);

    public static float CalculateStaminaGauge(DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery, int currentStamina, int maxStamina, DateTime nowUtc)
    {
        var elapsed = (float)(nowUtc - StartMoment(endRecoveryEnergyAt, maxStamina, requiredSecondsForRecovery)).TotalSeconds;
        return (float)(elapsed / (float)(requiredSecondsForRecovery * maxStamina));
    }

    /// <summary>
    /// The time until the next point as minutes and seconds: the part of the current recovery period still to
    /// run, counted back from the full moment; "00:00" once full.
    /// </summary>
    public static string CalculateNextRecoveryTime(DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery) =>
        CalculateNextRecoveryTime(endRecoveryEnergyAt, requiredSecondsForRecovery, WallClock.UtcNow);

    public static string CalculateNextRecoveryTime(DateTime endRecoveryEnergyAt, int requiredSecondsForRecovery, DateTime nowUtc)
    {
        var left = ToUtc(endRecoveryEnergyAt) - nowUtc;
        if (left <= TimeSpan.Zero || requiredSecondsForRecovery <= 0)
        {
            return FormatMinutesSeconds(TimeSpan.Zero);
        }

        var period = TimeSpan.FromSeconds(requiredSecondsForRecovery);
        var remainder = TimeSpan.FromTicks(left.Ticks % period.Ticks);
        return FormatMinutesSeconds(remainder == TimeSpan.Zero ? period : remainder);
    }

    private static DateTime StartMoment(DateTime endRecoveryEnergyAt, int maxStamina, int requiredSecondsForRecovery) =>
        ToUtc(endRecoveryEnergyAt).AddSeconds(-(double)maxStamina * requiredSecondsForRecovery);

    // Server times are UTC; an unspecified kind is taken as UTC, a local one converted.
    private static DateTime ToUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Local => time.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Utc),
        _ => time,
    };

    private static string FormatMinutesSeconds(TimeSpan time)
    {
        var minutes = (long)time.Days * 24 * 60 + time.Hours * 60 + time.Minutes;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, time.Seconds);
    }
}
