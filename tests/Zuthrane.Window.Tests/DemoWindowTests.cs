using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

public sealed class DemoWindowTests
{
    private static readonly string ReferenceFolder = Path.Combine(AppContext.BaseDirectory, "reference");

    [WindowFact]
    public void Clicking_the_demo_button_in_the_window_counts_and_draws_the_button_as_the_reference()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        try
        {
            world.Scenes.Register(EngineDemo.SceneName, _ => { });
            world.Scenes.Load(EngineDemo.SceneName);
            using var window = new WindowHost(world, new WindowOptions
            {
                Width = 450,
                Height = 800,
                Audio = false,
                CheckDrawTracking = true,
                FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Mplus1-Regular-subset.otf"),
                CharsetPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "charset.txt"),
            });
            Pump(window, 2); // the scene load takes effect at the next frame
            var demo = EngineDemo.Build();
            demo.Pulse.Kill(); // a still picture: the tween would move the egg between runs
            Pump(window, 3);

            var (x, y) = ButtonOnDisplay(window, demo.Button.Box);
            XDo.Run("mousemove", "--sync", x.ToString(), y.ToString());
            Pump(window, 3);
            XDo.Run("mousedown", "1");
            Pump(window, 3); // held for several frames, as a finger would
            XDo.Run("mouseup", "1");
            // The button's press and tint transitions run on the window's clock: the picture is taken once they
            // have settled, whatever the machine's load did to the frames' pace.
            Pump(window, 30);

            Assert.Equal(1, demo.Clicks);
            Assert.Equal("Clicks: 1", demo.CountLabel.Text);

            string shot = Path.Combine(Path.GetTempPath(), $"zuthrane-demo-{Environment.ProcessId}.png");
            window.RequestScreenshot(shot);
            Pump(window, 1);
            var region = WindowRegion(window, demo.Button.Box);
            CompareWithReference(shot, region, "demo-button.png");
            File.Delete(shot);
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    private static void Pump(WindowHost window, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            window.Frame();
            Thread.Sleep(20); // lets the X server deliver what xdotool sent before the next poll
        }
    }

    // The box's centre in display coordinates: viewport pixels (y up) to window pixels (y down), plus the window's place.
    private static (int X, int Y) ButtonOnDisplay(WindowHost window, LayoutBox box)
    {
        var c = UIGeometry.ScreenCenter(box);
        var vp = window.Viewport;
        var pos = RL.GetWindowPosition();
        return ((int)MathF.Round(pos.X + vp.OffsetX + c.X), (int)MathF.Round(pos.Y + vp.OffsetY + vp.Height - c.Y));
    }

    private static Rectangle WindowRegion(WindowHost window, LayoutBox box)
    {
        var b = UIGeometry.ScreenBounds(box, box.Rect);
        var vp = window.Viewport;
        return new Rectangle((int)(vp.OffsetX + b.X), (int)(vp.OffsetY + vp.Height - b.Y - b.Height), (int)b.Width, (int)b.Height);
    }

    private readonly record struct Rectangle(int X, int Y, int Width, int Height);

    /// <summary>
    /// Compares a region of the screenshot with the committed reference, made by this back-end. With
    /// ZUTHRANE_UPDATE_REFERENCE=1 the reference is written instead (into the source folder).
    /// </summary>
    private static void CompareWithReference(string screenshot, Rectangle region, string referenceName)
    {
        var image = RL.LoadImage(screenshot);
        try
        {
            Assert.True(image.Width > 0, "the screenshot could not be read");
            var crop = RL.ImageFromImage(image, new Raylib_cs.Rectangle(region.X, region.Y, region.Width, region.Height));
            try
            {
                if (Environment.GetEnvironmentVariable("ZUTHRANE_UPDATE_REFERENCE") == "1")
                {
                    string source = Path.Combine(SourceFolder(), "reference", referenceName);
                    Assert.True(RL.ExportImage(crop, source), "the reference could not be written");
                    return;
                }
                var reference = RL.LoadImage(Path.Combine(ReferenceFolder, referenceName));
                try
                {
                    Assert.True(reference.Width > 0, $"the reference {referenceName} is missing");
                    Assert.Equal((reference.Width, reference.Height), (crop.Width, crop.Height));
                    double total = 0;
                    int far = 0;
                    for (int py = 0; py < crop.Height; py++)
                    for (int px = 0; px < crop.Width; px++)
                    {
                        var a = RL.GetImageColor(crop, px, py);
                        var r = RL.GetImageColor(reference, px, py);
                        int d = Math.Abs(a.R - r.R) + Math.Abs(a.G - r.G) + Math.Abs(a.B - r.B);
                        total += d;
                        if (d > 60) far++;
                    }
                    double mean = total / (crop.Width * crop.Height * 3.0);
                    // Rasterisers differ by a shade at edges; a wrong colour, place or missing text moves far more.
                    Assert.True(mean < 4.0, $"mean difference {mean:F2} per channel");
                    Assert.True(far < crop.Width * crop.Height / 100, $"{far} pixels differ strongly");
                }
                finally
                {
                    RL.UnloadImage(reference);
                }
            }
            finally
            {
                RL.UnloadImage(crop);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
