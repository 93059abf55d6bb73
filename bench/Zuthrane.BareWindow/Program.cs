using System.Diagnostics;
using Raylib_cs;

namespace Zuthrane.BareWindow;

/// <summary>
/// The peer of the game's start-up and idle figures: a raylib window of the game's size and frame rate that draws a
/// line of raylib's own text each frame and nothing else. It says when its first frame is drawn, the way the game
/// says "Title drawn", and runs until closed or for "--frames N".
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(450, 800, "Bare window");
        Raylib.SetTargetFPS(60);
        for (var frame = 0; !Raylib.WindowShouldClose() && (frames == 0 || frame < frames); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawText("Bare window", 20, 20, 20, Color.RayWhite);
            Raylib.EndDrawing();
            if (frame == 0)
            {
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.WriteLine($"First frame drawn ({since.TotalMilliseconds:F0} ms after the process started)");
            }
        }

        Raylib.CloseWindow();
        return 0;
    }
}
