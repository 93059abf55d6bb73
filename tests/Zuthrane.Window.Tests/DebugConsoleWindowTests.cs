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
        var folder = GameWindow.ShotFolder("zuthrane-debug-shots-");
        using var plain = new PlainWindow();
        var window = plain.Window;
        var options = DebugOptions.Current;
        var view = DebugConsoleView.Open(DebugOptionsPanel.Build(options));
        view.Buttons["MonsterId+"].Press();
        view.Buttons["SampleFloat+"].Press();
        view.Buttons["SampleFloat+"].Press();
        GameWindow.Pump(window, 10);
        Assert.Equal((2, 0.2f), (options.MonsterId, options.SampleFloat));
        GameWindow.Shot(window, Path.Combine(folder, "debug-console.png"));
    }
}
