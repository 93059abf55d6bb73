using System.Globalization;

namespace Zuthrane.Server.Rules;

/// <summary>
/// Date-times on the wire: UTC without a zone, "yyyy-MM-dd HH:mm:ss", as the game reads them. A zone suffix would make
/// the platform's parser turn them into local time.
/// </summary>
internal static class ServerTime
{
    public static string Format(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The UTC calendar day, the unit of daily refills and login bonuses.</summary>
    public static string Day(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A master-data date-time read as UTC; null when the text is empty or unreadable.</summary>
    public static long? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) ||
            !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc))
        {
            return null;
        }

        return new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeSeconds();
    }

    /// <summary>Open when now lies in [start, end); a missing bound is open on that side.</summary>
    public static bool IsOpen(string? startAt, string? endAt, long now) =>
        (Parse(startAt) is not { } start || now >= start) && (Parse(endAt) is not { } end || now < end);
}
