using Zuthrane.Engine.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>The window the game tests draw in: the phone's shape, no audio, the game's own font.</summary>
internal static class GameWindow
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static WindowOptions Options() => new()
    {
        Width = 450,
        Height = 800,
        Audio = false,
        FontPath = Path.Combine(FontFolder, "Mplus1-Regular-subset.otf"),
        CharsetPath = Path.Combine(FontFolder, "charset.txt"),
    };

    /// <summary>ZUTHRANE_SCREENSHOTS when it is set, else a new temporary folder.</summary>
    public static string ShotFolder(string prefix)
    {
        var folder = Environment.GetEnvironmentVariable("ZUTHRANE_SCREENSHOTS") is { Length: > 0 } dir
            ? dir
            : Directory.CreateTempSubdirectory(prefix).FullName;
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Draws frames with a short rest between them, so the window's events and the server's answers come in.</summary>
    public static void Pump(WindowHost window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Frame();
            Thread.Sleep(10);
        }
    }

    public static bool PumpUntil(WindowHost window, Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Pump(window, 1);
        }

        return condition();
    }
}
