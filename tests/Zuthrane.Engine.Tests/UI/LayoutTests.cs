/*
 * Checks where canvas boxes land on the screen. Tests set a screen size on the shared UI, build
 * boxes under the fixture's canvas and compare the bounds UIGeometry reports with rectangles
 * worked out by hand. The numbers rest on a 750 by 1334 reference resolution, with the origin at
 * the lower left and y growing upwards. Results pass through the Round helpers first, so float
 * noise from scaling does not break exact equality.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class LayoutTests : UITestBase
{
    /// <summary>
    /// The expected scale blends w / 750 and h / 1334. Match 0 takes the width ratio, 1500 / 750 =
    /// 2; match 1 takes the height ratio, 1920 / 1334 = 1.4392804; match 0.5 gives the geometric
    /// mean, the square root of 2 × 1 = 1.4142135.
    /// </summary>
    [Theory]
    [InlineData(750f, 1334f, 1f, 1f)]
    [InlineData(1080f, 1920f, 1f, 1.4392804f)]
    [InlineData(1500f, 1334f, 1f, 1f)]
    [InlineData(1500f, 2000f, 0f, 2f)]
    [InlineData(1500f, 1334f, 0.5f, 1.4142135f)]
    public void Canvas_scaler_matches_width_or_height_of_the_reference_resolution(float w, float h, float match, float scale)
    {
        Canvas.MatchWidthOrHeight = match;
        UI.ScreenSize = new Vector2(w, h);
        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        Assert.Equal(w / scale, Canvas.Box.Width, 2);
        Assert.Equal(h / scale, Canvas.Box.Height, 2);
        // The canvas box is measured in units, yet mapped to the screen it must cover the full w
        // by h pixels at any scale.
        Assert.Equal(new Rect(0f, 0f, w, h), Round(UIGeometry.ScreenBounds(Canvas.Box, Canvas.Box.Rect)));
    }

    /// <summary>
    /// In the first row the pivot lands at (750 - 10, 1334 - 20) = (740, 1314); a top-right pivot
    /// then puts the lower-left corner at (640, 1264). The second row doubles the screen, so the
    /// same units give doubled pixels. On a stretched axis the size delta is added to the anchor
    /// span: 750 - 40 = 710, centred, which leaves 20 on either side.
    /// </summary>
    public static TheoryData<float, float, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements() => new()
    {
        // screen w, h, anchor min, anchor max, pivot, anchored position, size delta -> screen rect
        { 750f, 1334f, new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -20f), new(100f, 50f), new Rect(640f, 1264f, 100f, 50f) },
        { 1500f, 2668f, new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-10f, -20f), new(100f, 50f), new Rect(1280f, 2528f, 200f, 100f) },
        { 750f, 1334f, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(200f, 100f), new Rect(275f, 617f, 200f, 100f) },
        { 1500f, 2668f, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(10f, 10f), new(200f, 100f), new Rect(770f, 1354f, 400f, 200f) },
        // Stretched horizontally with 20 units of margin, pinned to the bottom.
        { 750f, 1334f, new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 30f), new(-40f, 80f), new Rect(20f, 30f, 710f, 80f) },
        // A wider screen matched on height: the canvas is wider, the stretched box follows.
        { 1000f, 1334f, new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 30f), new(-40f, 80f), new Rect(20f, 30f, 960f, 80f) },
        // Full stretch.
        { 1080f, 1920f, new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(0f, 0f), new(0f, 0f), new Rect(0f, 0f, 1080f, 1920f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivots_place_boxes_on_screen(float w, float h, Vector2 aMin, Vector2 aMax, Vector2 pivot,
        Vector2 pos, Vector2 size, Rect expected)
    {
        UI.ScreenSize = new Vector2(w, h);
        var o = Make("box", Canvas.Owner, aMin, aMax, pivot, pos, size);
        Assert.Equal(expected, Round(UIGeometry.ScreenBounds(o.Box, o.Box.Rect)));
    }

    [Fact]
    public void Children_follow_their_parents_scale_and_rotation()
    {
        // The child's offset and size are both doubled by the parent's scale: 100 + 2 × 10 = 120,
        // 100 + 2 × 20 = 140, and 30 by 40 becomes 60 by 80.
        var parent = At("parent", Canvas.Owner, 100f, 100f, 200f, 200f);
        parent.Box.LocalScale = new Vector2(2f, 2f);
        var child = Make("child", parent, new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 20f), new(30f, 40f));
        Assert.Equal(new Rect(120f, 140f, 60f, 80f), Round(UIGeometry.ScreenBounds(child.Box, child.Box.Rect)));

        parent.Box.LocalScale = Vector2.One;
        // Moving the pivot to the centre and the position to (200, 200) keeps the parent on the
        // same 100 to 300 square, so the rotation turns about its middle.
        parent.Box.Pivot = new Vector2(0.5f, 0.5f);
        parent.Box.AnchoredPosition = new Vector2(200f, 200f);
        parent.Box.Rotation = 90f;
        // The child's lower-left corner (local -100+10, -100+20 from the parent's centre) turns a quarter round.
        var corner = child.Box.TransformPoint(child.Box.Rect.Min);
        // A quarter turn maps (x, y) to (-y, x), so the local corner (-90, -80) becomes (80, -90)
        // from the centre.
        Assert.Equal(200f + 80f, corner.X, 3);
        Assert.Equal(200f - 90f, corner.Y, 3);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_and_back()
    {
        // At scale 2 the 200 by 100 box covers pixels 550 to 950 across and 1234 to 1434 up, which
        // puts the probes at 949 and 951 just either side of its right edge.
        UI.ScreenSize = new Vector2(1500f, 2668f);
        var o = Make("box", Canvas.Owner, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(200f, 100f));
        Assert.True(UIGeometry.ScreenPointToLocal(o.Box, new Vector2(750f, 1334f), out var centre));
        Assert.Equal(Vector2.Zero, Round(centre));
        Assert.True(UIGeometry.ScreenPointToLocal(o.Box, new Vector2(950f, 1434f), out var corner));
        Assert.Equal(new Vector2(100f, 50f), Round(corner));
        Assert.Equal(new Vector2(950f, 1434f), Round(UIGeometry.LocalToScreen(o.Box, corner)));
        Assert.True(UIGeometry.ContainsScreenPoint(o.Box, new Vector2(949f, 1433f)));
        Assert.False(UIGeometry.ContainsScreenPoint(o.Box, new Vector2(951f, 1334f)));
        // Canvas coordinates start at the lower-left corner, not the centre: 750 / 2 = 375 and
        // 1334 / 2 = 667.
        Assert.Equal(new Vector2(375f, 667f), Round(Canvas.ScreenToCanvas(new Vector2(750f, 1334f))));
    }

    [Fact]
    public void Canvas_follows_a_screen_resize_before_the_next_frame()
    {
        var o = Make("full", Canvas.Owner, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Half the reference size gives scale 0.5, so the box shrinks to 375 pixels while its
        // width stays 750 units.
        UI.ScreenSize = new Vector2(375f, 667f);
        Host.Step();
        Assert.Equal(new Rect(0f, 0f, 375f, 667f), Round(UIGeometry.ScreenBounds(o.Box, o.Box.Rect)));
        Assert.Equal(750f, o.Box.Width, 3);
    }

    [Fact]
    public void Safe_area_is_the_screen_unless_set_and_stays_inside_it()
    {
        UI.ScreenSize = new Vector2(1080f, 2340f);
        Assert.Equal(new Rect(0f, 0f, 1080f, 2340f), UI.SafeArea);
        UI.SafeArea = new Rect(0f, 100f, 1080f, 2140f);
        Assert.Equal(new Rect(0f, 100f, 1080f, 2140f), UI.SafeArea);
        // An oversized area is cut to the screen edge by edge: x from -10 to 0, the right edge to
        // 1080, and the top to 2340, leaving a height of 2340 - 100 = 2240.
        UI.SafeArea = new Rect(-10f, 100f, 2000f, 5000f);
        Assert.Equal(new Rect(0f, 100f, 1080f, 2240f), UI.SafeArea);
    }

    internal static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    /// <summary>
    /// Adding 0f turns a negative zero, which rounding a tiny negative number yields, into a
    /// positive one.
    /// </summary>
    internal static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2) + 0f, MathF.Round(v.Y, 2) + 0f);
}
