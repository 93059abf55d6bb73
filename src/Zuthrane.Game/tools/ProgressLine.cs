using System.Globalization;

namespace Zuthrane.Game.Tools;

/// <summary>
/// The console's progress bar of a long run: one line rewritten in place ("\r"), redrawn only when the shown whole percent
/// changes, so a run of millions of battles doesn't spend its time writing.
/// </summary>
public sealed class ProgressLine(TextWriter output, string label) : IDisposable
{
    public const int Width = 30;

    private int shown = -1;
    private bool open;

    public void Report(float percent)
    {
        var whole = (int)Math.Clamp(MathF.Floor(percent), 0f, 100f);
        if (whole == shown)
        {
            return;
        }

        shown = whole;
        open = true;
        output.Write("\r" + Format(label, whole));
        output.Flush();
    }

    /// <summary>"bp [###############               ]  50 %".</summary>
    public static string Format(string label, float percent)
    {
        var filled = (int)Math.Clamp(percent / 100f * Width, 0f, Width);
        return string.Create(CultureInfo.InvariantCulture, $"{label} [{new string('#', filled)}{new string(' ', Width - filled)}] {percent,3:F0} %");
    }

    /// <summary>Ends the line at 100 %.</summary>
    public void Done()
    {
        Report(100f);
        Dispose();
    }

    public void Dispose()
    {
        if (open)
        {
            output.WriteLine();
            open = false;
        }
    }
}
