namespace Zuthrane.Engine.Raylib;

public sealed record WindowOptions
{
    public int Width { get; init; } = 450;
    public int Height { get; init; } = 800;
    public string Title { get; init; } = "Zuthrane";

    /// <summary>When set, the window writes its picture here as PNG after <see cref="Frames"/> frames and closes.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>With a screenshot: frames to run first. Without: frames after which to close (0 = until closed).</summary>
    public int Frames { get; init; }

    /// <summary>The font to draw text with, and the file listing the characters to load from it.</summary>
    public string? FontPath { get; init; }
    public string? CharsetPath { get; init; }

    /// <summary>Open audio through raylib (false keeps the engine silent).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Frames per second when the game sets no target of its own; 0 runs as fast as it can.</summary>
    public int DefaultFrameRate { get; init; } = 60;

    /// <summary>Wait for the display's refresh before each frame (off for benchmarks).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// Has the UI check every frame it judges unchanged against a full build, failing the frame on a difference
    /// (tests; see <see cref="UI.UISystem.VerifyChangeTracking"/>). Off in the game.
    /// </summary>
    public bool CheckDrawTracking { get; init; }

    /// <summary>
    /// Reads "--screenshot FILE", "--frames N", "--width W", "--height H" and "--no-audio" from the command line;
    /// other arguments are left for the game.
    /// </summary>
    public static WindowOptions FromArgs(IReadOnlyList<string> args, WindowOptions? defaults = null)
    {
        var o = defaults ?? new WindowOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string? next = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--screenshot" when next is not null: o = o with { ScreenshotPath = next }; i++; break;
                case "--frames" when next is not null: o = o with { Frames = ParseCount(next, "--frames") }; i++; break;
                case "--width" when next is not null: o = o with { Width = ParseCount(next, "--width") }; i++; break;
                case "--height" when next is not null: o = o with { Height = ParseCount(next, "--height") }; i++; break;
                case "--no-audio": o = o with { Audio = false }; break;
            }
        }
        return o;
    }

    private static int ParseCount(string text, string option) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 0
            ? n
            : throw new ArgumentException($"{option} takes a whole number, not '{text}'.");
}
