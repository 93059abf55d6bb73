using System.Globalization;

namespace Zuthrane.Protocol.Models;

// The server's date-time texts carry no zone as a rule and mean UTC; a text with an offset is converted to UTC.
public static class ServerDateTime
{
    public static bool TryParseUtc(string? text, out DateTime utc)
    {
        if (!string.IsNullOrWhiteSpace(text)
            && DateTime.TryParse(text, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc))
        {
            return true;
        }
        utc = default;
        return false;
    }
}
