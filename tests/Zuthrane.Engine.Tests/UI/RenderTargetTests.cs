/*
 * Checks canvases that draw into a texture instead of the screen. Draw returns the commands for
 * the screen, while UI.Offscreen holds a target and command list for a canvas with a
 * TargetTexture, so it is read after drawing.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class RenderTargetTests : UITestBase
{
    [Fact]
    public void A_canvas_with_a_target_draws_into_its_own_list_in_texture_pixels_and_takes_no_pointer()
    {
        var target = Texture.RenderTarget(200, 100, "model");
        var offscreenRoot = new SceneObject("ModelCanvas");
        var offscreen = offscreenRoot.AddComponent<Canvas>();
        // One unit equals one texture pixel in this mode, so the quad's rectangle comes out
        // unscaled.
        offscreen.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        offscreen.TargetTexture = target;
        // Spans 10 to 60 across and 20 to 60 up, so the point (30, 40) tried at the end would hit
        // it if this canvas took the pointer.
        var quad = At("Quad", offscreenRoot, 10, 20, 50, 40);
        Add<Image>(quad).Color = Color.Red;

        var shown = At("Shown", Canvas.Owner, 100, 100, 300, 150);
        Add<RawImage>(shown).Texture = target;
        Host.Step();

        var screen = Draw();
        // The single command is the RawImage showing the texture; the red quad must not appear
        // here.
        Assert.Single(screen);
        Assert.Same(target, screen[0].Texture);

        var lists = UI.Offscreen.ToArray();
        var only = Assert.Single(lists);
        Assert.Same(target, only.Target);
        var cmd = Assert.Single(only.List.Commands.ToArray());
        Assert.Equal(new Rect(10, 20, 50, 40), cmd.Rect);
        Assert.Equal(Color.Red, cmd.Color);

        // The quad's place on the texture is not a place on the screen.
        Assert.NotEqual(quad, UI.Raycast(new Vector2(30, 40))?.Owner);
    }

    [Fact]
    public void Only_render_targets_can_be_drawn_into_and_a_removed_target_draws_on_screen_again()
    {
        var canvas = new SceneObject("Other").AddComponent<Canvas>();
        Assert.Throws<ArgumentException>(() => canvas.TargetTexture = new Texture(4, 4, "picture"));
        canvas.TargetTexture = Texture.RenderTarget(4, 4);
        Add<Image>(At("Dot", canvas.Owner, 0, 0, 2, 2));
        Host.Step();
        Draw();
        Assert.Equal(1, UI.Offscreen.Length);
        // With no target the dot moves to the screen's list and the offscreen entry goes away.
        canvas.TargetTexture = null;
        Assert.Single(Draw());
        Assert.Equal(0, UI.Offscreen.Length);
    }
}
