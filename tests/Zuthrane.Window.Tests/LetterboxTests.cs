/*
 * Checks how Letterbox.Fit places a 750 by 1334 canvas inside a window of another shape: one scale
 * for both axes, centred offsets, and point mapping in both directions.
 */
using Zuthrane.Engine.Raylib;

namespace Zuthrane.Window.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(450, 800, 0.6, 0, 0.2)]      // the default window: a sliver of bar top and bottom
    [InlineData(900, 800, 0.5997, 225.1, 0)] // wide: bars left and right
    [InlineData(375, 1334, 0.5, 0, 333.5)]   // narrow and tall: bars top and bottom
    [InlineData(750, 1334, 1, 0, 0)]         // exact reference size
    public void Fits_the_canvas_keeping_its_aspect(float w, float h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(750, 1334, w, h);
        // Scales are compared to three decimals and offsets to whole pixels, so 800 / 1334 =
        // 0.5997 passes as 0.6.
        Assert.Equal(scale, box.Scale, 3);
        Assert.Equal(offsetX, box.OffsetX, 0);
        Assert.Equal(offsetY, box.OffsetY, 0);
        Assert.True(box.Width <= w + 0.01f && box.Height <= h + 0.01f);
    }

    [Fact]
    public void Window_and_canvas_points_map_both_ways_and_bars_are_outside()
    {
        // The height limits the scale to 1, leaving (1000 - 750) / 2 = 125 on each side: window x
        // 500 becomes canvas x 375, and x 100 falls in the left bar.
        var box = Letterbox.Fit(750, 1334, 1000, 1334);
        var (x, y) = box.WindowToCanvas(500, 667);
        Assert.Equal((375f, 667f), (x, y));
        Assert.Equal((500f, 667f), box.CanvasToWindow(x, y));
        Assert.False(box.Contains(100, 667));
        Assert.True(box.Contains(500, 667));
    }

    [Fact]
    public void A_minimised_window_gives_no_scale_of_zero()
    {
        var box = Letterbox.Fit(750, 1334, 0, 0);
        Assert.Equal(1f, box.Scale);
    }
}
