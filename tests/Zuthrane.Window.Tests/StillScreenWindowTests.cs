using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>
/// A screen that draws the same as the frame the window shows is not drawn again (the window keeps its picture);
/// a change, a new status line or a screenshot draws it.
/// </summary>
public sealed class StillScreenWindowTests
{
    [WindowFact]
    public void An_unchanged_screen_is_not_drawn_again_and_a_change_is()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        var folder = Directory.CreateTempSubdirectory("zuthrane-still").FullName;
        string Shot(string name) => Path.Combine(folder, name + ".png");
        try
        {
            using var window = OpenStill(world);
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = new SceneObject("Panel", canvas);
            panel.Box.AnchorMin = panel.Box.AnchorMax = new Vector2(0.5f, 0.5f);
            panel.Box.SizeDelta = new Vector2(500, 300);
            panel.AddComponent<Image>().Color = new Color(0.2f, 0.6f, 1f, 0.5f);
            var label = AddLabel(canvas, "Tap to start はじめる");
            var text = label.Owner;
            window.Frame();
            int drawn = window.RenderedFrames;

            for (int i = 0; i < 5; i++) window.Frame();
            Assert.Equal(drawn, window.RenderedFrames);

            // Each change is drawn once; a new string of the same text is no change.
            var changes = new (string What, Action Change, bool Draws)[]
            {
                ("text", () => label.Text = "Tap to start すすむ", true),
                ("same text, new string", () => label.Text = new string("Tap to start すすむ".AsSpan()), false),
                ("colour", () => panel.GetComponent<Image>()!.Color = Color.Red, true),
                ("move", () => panel.Box.AnchoredPosition = new Vector2(0, 40), true),
                ("hidden", () => text.SetActive(false), true),
                ("status line", () => window.StatusLine = "Starting the server", true),
            };
            foreach (var (what, change, draws) in changes)
            {
                change();
                for (int i = 0; i < 3; i++) window.Frame();
                Assert.True(window.RenderedFrames == drawn + (draws ? 1 : 0), $"after the {what}: {window.RenderedFrames - drawn} frames drawn");
                drawn = window.RenderedFrames;
            }

            // A screenshot draws the unchanged screen, the same picture it showed when it was last drawn.
            window.RequestScreenshot(Shot("before"));
            window.Frame();
            window.Frame();
            window.RequestScreenshot(Shot("after"));
            window.Frame();
            Assert.Equal(drawn + 2, window.RenderedFrames);
            Assert.Equal(Rgb(Shot("before")), Rgb(Shot("after")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            World.SetCurrent(previous);
        }
    }

    [WindowFact]
    public void Each_frame_tells_that_it_is_shown_once_its_picture_is_on_the_screen()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        try
        {
            using var window = OpenStill(world);
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var label = AddLabel(canvas, "one");
            var told = new List<(int Frames, int Drawn)>();
            window.FrameShown += () => told.Add((window.Frames, window.RenderedFrames));

            window.Frame(); // drawn: the label's first picture
            window.Frame(); // unchanged: not drawn, still told
            label.Text = "two";
            window.Frame(); // drawn again
            window.Frame();

            // Told once at the end of each frame, with the frame counted, and after a drawn frame's picture was made.
            Assert.Equal([(2, 2), (3, 2), (4, 3), (5, 3)], told);
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    /// <summary>A window over an empty scene, its first frame drawn.</summary>
    private static WindowHost OpenStill(World world)
    {
        world.Scenes.Register("Still", _ => { });
        world.Scenes.Load("Still");
        var window = new WindowHost(world, GameWindow.Options() with { VSync = false, DefaultFrameRate = 0 });
        window.Frame();
        return window;
    }

    /// <summary>A label of the given text in the middle of the canvas.</summary>
    private static Label AddLabel(SceneObject canvas, string value)
    {
        var text = new SceneObject("Text", canvas);
        text.Box.AnchorMin = text.Box.AnchorMax = new Vector2(0.5f, 0.5f);
        text.Box.SizeDelta = new Vector2(600, 80);
        var label = text.AddComponent<Label>();
        label.Text = value;
        label.FontSize = 40;
        return label;
    }

    private static byte[] Rgb(string shot)
    {
        var image = RL.LoadImage(shot);
        try
        {
            Assert.True(image.Width > 0, $"the screenshot {shot} could not be read");
            var rgb = new byte[image.Width * image.Height * 3];
            int at = 0;
            for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var c = RL.GetImageColor(image, x, y);
                rgb[at++] = c.R;
                rgb[at++] = c.G;
                rgb[at++] = c.B;
            }
            return rgb;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
