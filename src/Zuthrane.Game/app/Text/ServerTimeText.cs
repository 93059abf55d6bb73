using System.Globalization;

namespace Zuthrane.Game.App.Text;

/// <summary>
/// Server times as a screen shows them. The server writes UTC; a Japanese player sees Japan's time (UTC + 9 h) in
/// "yyyy/MM/dd HH:mm:ss", any other player the server's text unchanged. News dates are shown as a date only.
/// </summary>
public static class ServerTimeText
{
    public const string ShownFormat = "yyyy/MM/dd HH:mm:ss";
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>The UTC time the server's text names, or null when it does not parse.</summary>
    public static DateTime? ParseUtc(string? text) =>
        !string.IsNullOrWhiteSpace(text) &&
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var utc)
            ? utc
            : null;

    public static string Shown(string? serverText, bool japanese)
    {
        if (!japanese)
        {
            return serverText ?? "";
        }

        return ParseUtc(serverText) is { } utc ? (utc + JapanOffset).ToString(ShownFormat, CultureInfo.InvariantCulture) : serverText ?? "";
    }

    /// <summary>"yyyy/MM/dd" of the date as written, without a change of zone; the text itself when it is no date.</summary>
    public static string NewsDate(string? serverText)
    {
        if (string.IsNullOrWhiteSpace(serverText) ||
            !DateTime.TryParse(serverText, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
        {
            return serverText ?? "";
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", at.Year, at.Month.ToString("00", CultureInfo.InvariantCulture),
            at.Day.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>True when the server's time has passed at <paramref name="nowUtc"/>; a text that does not parse never has.</summary>
    public static bool HasPassed(string? serverText, DateTime nowUtc) => ParseUtc(serverText) is { } utc && utc < nowUtc;
}
