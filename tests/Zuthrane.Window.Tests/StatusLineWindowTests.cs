/*
 * Opens a real window, sets and then clears its status line, and judges each state by counting
 * bright pixels in a screenshot. The bottom count requests a new picture and draws the frame that
 * writes it, while the top count only reads that same file again, so it has to follow a bottom
 * count.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>The progress line a window shows while the game's server starts beside it.</summary>
public sealed class StatusLineWindowTests
{
    [WindowFact]
    public void A_status_line_is_drawn_along_the_bottom_until_it_is_cleared()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        var shot = Path.Combine(Path.GetTempPath(), $"zuthrane-status-{Environment.ProcessId}.png");
        try
        {
            using var window = new WindowHost(world, GameWindow.Options());
            window.Frame();

            window.StatusLine = "Installing the content";
            Assert.True(BrightPixelsAtTheBottom(window, shot) > 100, "no status line was drawn");
            Assert.Equal(0, BrightPixelsAtTheTop(shot));

            window.StatusLine = null;
            Assert.Equal(0, BrightPixelsAtTheBottom(window, shot));
        }
        finally
        {
            // File.Delete does not throw for a missing file, so a failure before the first
            // screenshot still reaches the restore of the previous world.
            File.Delete(shot);
            World.SetCurrent(previous);
        }
    }

    private static int BrightPixelsAtTheBottom(WindowHost window, string shot)
    {
        window.RequestScreenshot(shot);
        window.Frame();
        return Bright(shot, top: false);
    }

    private static int BrightPixelsAtTheTop(string shot) => Bright(shot, top: true);

    private static int Bright(string shot, bool top)
    {
        var image = RL.LoadImage(shot);
        try
        {
            Assert.True(image.Width > 0, "the screenshot could not be read");
            // Both strips are 36 rows high: in a picture of 720 rows the bottom one covers rows
            // 684 to 719.
            int count = 0, from = top ? 0 : image.Height - 36, to = top ? 36 : image.Height;
            for (int y = from; y < to; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = RL.GetImageColor(image, x, y);
                // The channel sum runs from 0 to 765; a grey of 150 gives exactly 450 and is not
                // counted, 151 gives 453 and is.
                if (c.R + c.G + c.B > 450) count++;
            }
            return count;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
