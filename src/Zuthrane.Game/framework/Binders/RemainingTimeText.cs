using System.Text;

namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// The texts of the remaining-time labels: hours, minutes and seconds each through its own format ("{0}h"), without
/// zero padding; whole days are not shown.
/// </summary>
public static class RemainingTimeText
{
    /// <summary>A count-down: only the parts from the first non-zero one on; the end text once nothing is left.</summary>
    public static string CountDown(TimeSpan span, string hourFormat, string minuteFormat, string secondFormat,
        string endText)
    {
        var text = new StringBuilder();
        if (span.Hours > 0)
        {
            AppendPart(text, hourFormat, span.Hours).AppendPart(minuteFormat, span.Minutes).AppendPart(secondFormat, span.Seconds);
        }
        else if (span.Minutes > 0)
        {
            AppendPart(text, minuteFormat, span.Minutes).AppendPart(secondFormat, span.Seconds);
        }
        else if (span.Seconds > 0)
        {
            AppendPart(text, secondFormat, span.Seconds);
        }
        else
        {
            return endText;
        }
        return text.ToString();
    }

    /// <summary>A fixed span: hours, minutes and seconds always (5 minutes read 0h5m0s); the end text when negative.</summary>
    public static string Span(TimeSpan span, string hourFormat, string minuteFormat, string secondFormat,
        string endText)
    {
        if (span.Seconds < 0)
        {
            return endText;
        }
        var text = new StringBuilder();
        if (span.Hours >= 0)
        {
            AppendPart(text, hourFormat, span.Hours).AppendPart(minuteFormat, span.Minutes).AppendPart(secondFormat, span.Seconds);
        }
        else if (span.Minutes >= 0)
        {
            AppendPart(text, minuteFormat, span.Minutes).AppendPart(secondFormat, span.Seconds);
        }
        else
        {
            AppendPart(text, secondFormat, span.Seconds);
        }
        return text.ToString();
    }

    private static StringBuilder AppendPart(this StringBuilder text, string format, int value) =>
        text.Append(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value));
}
