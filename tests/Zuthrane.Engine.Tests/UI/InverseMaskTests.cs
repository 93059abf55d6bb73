/*
 * Checks that an inverse mask covers the screen except for a hole over another control, both in
 * what is drawn and in which taps get through.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class InverseMaskTests : UITestBase
{
    [Fact]
    public void The_cover_is_drawn_round_the_hole_and_taps_in_the_hole_reach_the_control_beneath()
    {
        var clicks = 0;
        var target = At("quest", Canvas.Owner, 100f, 200f, 200f, 100f);
        Add<Image>(target);
        Add<Button>(target).OnClick.AddListener(() => clicks++);
        // Anchored from corner to corner with no extra size, so it fills the canvas; made after
        // the button, it lies above it.
        var overlay = Make("overlay", Canvas.Owner, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var cover = Add<InverseMask>(overlay);
        cover.Color = new Color(0f, 0f, 0f, 0.6f);
        cover.Hole = target.Box;
        Host.Step();

        var quads = Draw().Where(c => c.Source == cover).Select(c => c.Rect).ToList();
        // Strips below, above, left and right of the hole, none overlapping, so the translucent
        // colour is not laid down twice. The upper one is 1334 - 300 = 1034 high.
        Assert.Equal(
        [
            new Rect(0f, 0f, 750f, 200f),
            new Rect(0f, 300f, 750f, 1034f),
            new Rect(0f, 200f, 100f, 100f),
            new Rect(300f, 200f, 450f, 100f),
        ], quads);

        Host.Click("Canvas/quest");
        Assert.Equal(1, clicks);
        Assert.Same(overlay, Host.ClickAt(new Vector2(50f, 50f)));
        Assert.Equal(1, clicks);

        cover.Hole = null;
        Assert.Single(Draw(), c => c.Source == cover);
        Host.Click("Canvas/quest");
        // Without a hole the cover is one piece and takes the tap.
        Assert.Equal(1, clicks);
    }
}
