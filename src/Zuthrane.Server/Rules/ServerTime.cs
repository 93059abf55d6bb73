using System.Globalization;

namespace Zuthrane.Server.Rules;

/// <summary>
/// Date-times on the wire: UTC without a zone, "yyyy-MM-dd HH:mm:ss", as the game reads them. A zone suffix would make
/// the platform's parser turn them into local time.
/// </summary>
internal static class ServerTime
{
    // Laid out digit by digit: most answers carry a few of these, and the general formatter parses its pattern each time.
    public static string Format(long unixSeconds) =>
        string.Create(19, DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime, static (text, time) =>
        {
            Digits(text[..4], time.Year);
            text[4] = '-';
            Digits(text[5..7], time.Month);
            text[7] = '-';
            Digits(text[8..10], time.Day);
            text[10] = ' ';
            Digits(text[11..13], time.Hour);
            text[13] = ':';
            Digits(text[14..16], time.Minute);
            text[16] = ':';
            Digits(text[17..19], time.Second);
        });

    private static void Digits(Span<char> text, int value)
    {
        for (var i = text.Length - 1; i >= 0; i--)
        {
            text[i] = (char)('0' + value % 10);
            value /= 10;
        }
    }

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
