using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Framework.DebugConsole;
using Zuthrane.Game.Tools;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The debug console's options panel in the real window, after a few presses, written to the folder named by
/// ZUTHRANE_SCREENSHOTS (else a temporary folder) as debug-console.png.
/// </summary>
public sealed class DebugConsoleWindowTests
{
    [WindowFact]
    public void The_debug_console_is_drawn_in_the_window()
    {
        var folder = Environment.GetEnvironmentVariable("ZUTHRANE_SCREENSHOTS") is { Length: > 0 } dir
            ? dir
            : Directory.CreateTempSubdirectory("zuthrane-debug-shots-").FullName;
        Directory.CreateDirectory(folder);
        var world = new World();
        var previous = World.SetCurrent(world);
        try
        {
            world.Scenes.Register("Shots", _ => { });
            world.Scenes.Load("Shots");
            using var window = new WindowHost(world, new WindowOptions
            {
                Width = 450,
                Height = 800,
                Audio = false,
                FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Mplus1-Regular-subset.otf"),
                CharsetPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "charset.txt"),
            });
            Pump(window, 2);
            var options = DebugOptions.Current;
            var view = DebugConsoleView.Open(DebugOptionsPanel.Build(options));
            view.Buttons["MonsterId+"].Press();
            view.Buttons["SampleFloat+"].Press();
            view.Buttons["SampleFloat+"].Press();
            Pump(window, 10);
            Assert.Equal((2, 0.2f), (options.MonsterId, options.SampleFloat));
            var path = Path.Combine(folder, "debug-console.png");
            window.RequestScreenshot(path);
            Pump(window, 2);
            Assert.True(new FileInfo(path).Length > 1000, "the picture was not written");
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    private static void Pump(WindowHost window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Frame();
            Thread.Sleep(10);
        }
    }
}
