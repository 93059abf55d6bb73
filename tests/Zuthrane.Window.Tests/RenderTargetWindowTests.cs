/*
 * Checks that a canvas rendered into a texture is neither flipped nor misplaced when a RawImage
 * shows it on screen. Two coloured halves are drawn offscreen, the window saves a screenshot, and
 * single pixels of that file are compared with the expected colours. An upside-down texture would
 * swap red and green.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

public sealed class RenderTargetWindowTests
{
    [WindowFact]
    public void A_canvas_drawn_into_a_texture_shows_upright_through_a_raw_image()
    {
        var world = new World();
        // The former world is kept so that the finally block can put it back, even after a failed
        // assertion.
        var previous = World.SetCurrent(world);
        string shot = Path.Combine(Path.GetTempPath(), $"zuthrane-rt-{Environment.ProcessId}.png");
        try
        {
            world.Scenes.Register("RT", _ => { });
            world.Scenes.Load("RT");
            using var window = new WindowHost(world, new WindowOptions { Width = 450, Height = 800, Audio = false, CheckDrawTracking = true });
            window.Frame();

            // Offscreen: red over the top half, green over the bottom half of a 64×64 texture.
            var target = Texture.RenderTarget(64, 64, "halves");
            var offscreen = new SceneObject("Offscreen");
            var offCanvas = offscreen.AddComponent<Canvas>();
            offCanvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
            offCanvas.TargetTexture = target;
            // Y counts upwards from the bottom edge, so the quad at 32 is the upper half.
            Quad(offscreen, 0, 32, 64, 32).Color = Color.Red;
            Quad(offscreen, 0, 0, 64, 32).Color = Color.Green;

            // On screen: the texture shown 300×300 canvas units at the middle of the canvas.
            var screen = new SceneObject("Canvas");
            screen.AddComponent<Canvas>();
            var shown = new SceneObject("Shown", screen);
            shown.Box.AnchorMin = shown.Box.AnchorMax = new Vector2(0.5f, 0.5f);
            shown.Box.SizeDelta = new Vector2(300, 300);
            shown.AddComponent<RawImage>().Texture = target;

            window.Frame();
            // The request comes before the frame that serves it, so the file is read only after
            // the next Frame call.
            window.RequestScreenshot(shot);
            window.Frame();

            var image = RL.LoadImage(shot);
            try
            {
                // 300 canvas units are 180 window pixels at 0.6; sample well inside each half.
                var top = RL.GetImageColor(image, 225, 400 - 45);
                // Image rows count downwards from the window's middle at 400: the picture spans
                // 310 to 490, and 45 pixels either way hits the centre of a half, at 355 and 445.
                var bottom = RL.GetImageColor(image, 225, 400 + 45);
                Assert.True(top.R > 200 && top.G < 60, $"top is {top.R},{top.G},{top.B}");
                Assert.True(bottom.G > 200 && bottom.R < 60, $"bottom is {bottom.R},{bottom.G},{bottom.B}");
                // Row 280 lies 30 pixels above the picture's upper edge, so it must still be
                // black.
                var outside = RL.GetImageColor(image, 225, 400 - 120);
                Assert.Equal((0, 0, 0), (outside.R, outside.G, outside.B));
            }
            finally
            {
                // The pixels are native memory that the garbage collector does not free.
                RL.UnloadImage(image);
            }
        }
        finally
        {
            // The window is declared inside the try block, so it is disposed before this runs,
            // while its own world is still current.
            World.SetCurrent(previous);
            File.Delete(shot);
        }
    }

    /// <summary>
    /// With anchors and pivot at zero, x and y place the quad's lower left corner relative to that
    /// of its parent. The Image is returned so that the caller can colour it.
    /// </summary>
    private static Image Quad(SceneObject parent, float x, float y, float w, float h)
    {
        var o = new SceneObject("Quad", parent);
        o.Box.AnchorMin = o.Box.AnchorMax = Vector2.Zero;
        o.Box.Pivot = Vector2.Zero;
        o.Box.AnchoredPosition = new Vector2(x, y);
        o.Box.SizeDelta = new Vector2(w, h);
        return o.AddComponent<Image>();
    }
}
