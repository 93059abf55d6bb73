using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>Clicks made by the X server's real pointer, as quick as a touchpad tap.</summary>
public sealed class ClickWindowTests
{
    [WindowFact]
    public void A_click_whose_press_and_release_come_between_two_frames_still_counts()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        try
        {
            world.Scenes.Register("Clicks", _ => { });
            world.Scenes.Load("Clicks");
            using var window = new WindowHost(world, new WindowOptions { Width = 450, Height = 800, Audio = false, CheckDrawTracking = true });
            Pump(window, 2);
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var target = new SceneObject("Target", canvas);
            target.Box.AnchorMin = target.Box.AnchorMax = target.Box.Pivot = new Vector2(0.5f, 0.5f);
            target.Box.SizeDelta = new Vector2(300, 200);
            target.AddComponent<Image>().Color = new Color(0.3f, 0.5f, 0.9f);
            var clicks = 0;
            target.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            Pump(window, 3);

            var (x, y) = ButtonOnDisplay(window, target.Box);
            XDo.Run("mousemove", x.ToString(), y.ToString());
            Pump(window, 3);
            Assert.True(RL.IsCursorOnScreen(), $"the pointer did not reach ({x}, {y}) in the window");
            // One request each for press and release, sent back to back while the window sleeps between frames.
            XDo.Run("click", "1");
            Settle(window, () => clicks >= 1);
            Assert.Equal(1, clicks);

            // Two such clicks before the next frame are two clicks.
            XDo.Run("click", "--repeat", "2", "--delay", "150", "1");
            Settle(window, () => clicks >= 3);
            Assert.Equal(3, clicks);

            // A press held over frames is still one click, not two.
            XDo.Run("mousedown", "1");
            Pump(window, 3);
            XDo.Run("mouseup", "1");
            Settle(window, () => clicks >= 4);
            Assert.Equal(4, clicks);
        }
        finally
        {
            XDo.Run("mousemove", "0", "0"); // away, so the next test's synchronous move has somewhere to go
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

    /// <summary>
    /// Frames until what was sent has arrived (on a loaded machine the X server may hand it over frames later), then a
    /// few more, so a click counted twice would show.
    /// </summary>
    private static void Settle(WindowHost window, Func<bool> arrived)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!arrived() && DateTime.UtcNow < until)
        {
            Pump(window, 1);
        }

        Pump(window, 4);
    }

    private static (int X, int Y) ButtonOnDisplay(WindowHost window, LayoutBox box)
    {
        var c = UIGeometry.ScreenCenter(box);
        var vp = window.Viewport;
        var pos = RL.GetWindowPosition();
        return ((int)MathF.Round(pos.X + vp.OffsetX + c.X), (int)MathF.Round(pos.Y + vp.OffsetY + vp.Height - c.Y));
    }
}
