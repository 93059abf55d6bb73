using System.Globalization;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>
/// What the birth-date dialog accepts: a real year and month that is not in the future (the current month counts),
/// from 1900 on. The server checks the same. The flags follow every change of either field.
/// </summary>
public static class BirthdateInput
{
    public const int FirstYear = 1900;

    public static bool TryYear(string? text, DateTime todayUtc, out int year)
    {
        year = 0;
        var trimmed = text?.Trim() ?? "";
        return trimmed.Length == 4 && AsciiDigits(trimmed)
            && int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out year)
            && year >= FirstYear && year <= todayUtc.Year;
    }

    public static bool TryMonth(string? text, out int month)
    {
        month = 0;
        var trimmed = text?.Trim() ?? "";
        return trimmed.Length is 1 or 2 && AsciiDigits(trimmed)
            && int.TryParse(trimmed, NumberStyles.None, CultureInfo.InvariantCulture, out month)
            && month is >= 1 and <= 12;
    }

    /// <summary>
    /// Sets the dialog's flags after a change of <paramref name="changed"/> ("Year" or "Month"). A month of this year
    /// that is still to come makes the pair unacceptable, whichever field was typed last.
    /// </summary>
    public static void Apply(AgeConfirmDialogContext dialog, string changed, DateTime todayUtc)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        var yearValid = TryYear(dialog.Year, todayUtc, out var year);
        var monthValid = TryMonth(dialog.Month, out var month);
        var future = yearValid && monthValid && year == todayUtc.Year && month > todayUtc.Month;
        var text = changed == "Year" ? dialog.Year : dialog.Month;
        var valid = changed == "Year" ? yearValid && !future : monthValid && !future;
        dialog.IsShowHint = !valid && !string.IsNullOrEmpty(text);
        dialog.IsValidYear = yearValid && !future;
        dialog.IsValidMonth = monthValid && !future;
        dialog.IsValidInput = dialog.IsValidYear && dialog.IsValidMonth;
    }

    // 0 to 9 only: other scripts' digits are not read as a date.
    private static bool AsciiDigits(string text) => !text.AsSpan().ContainsAnyExceptInRange('0', '9');

    /// <summary>The text the server receives: the year, "-" and the month as typed.</summary>
    public static string ToRequest(AgeConfirmDialogContext dialog) => (dialog.Year ?? "").Trim() + "-" + (dialog.Month ?? "").Trim();
}
