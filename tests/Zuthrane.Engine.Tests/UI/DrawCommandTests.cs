/*
 * Checks the draw list that the UI builds from a scene: the kind, order, rectangles, texture
 * coordinates, colours and clips of its commands. A test places graphics with At, builds the list
 * through Draw or UI.BuildDrawList, and compares the commands; several then change a property and
 * build again to see the effect. BuildDrawList is used directly where vertices are needed too, as
 * triangle commands only hold a range into the list's vertex buffer. Screen rectangles have y
 * running upwards, while texture v runs downwards.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class DrawCommandTests : UITestBase
{
    /// <summary>
    /// Wider than high on purpose of the arithmetic: a mix-up of width and height in the texture
    /// coordinates gives a wrong number.
    /// </summary>
    private readonly Texture _texture = new(200, 100, "atlas");

    [Fact]
    public void Images_draw_quads_in_tree_order_with_sprite_uv_and_group_alpha()
    {
        var panel = At("panel", Canvas.Owner, 0f, 0f, 300f, 300f);
        var group = Add<CanvasGroup>(panel);
        group.Alpha = 0.5f;
        var back = Add<Image>(panel);
        back.Color = new Color(1f, 0f, 0f, 0.8f);
        var icon = Add<Image>(At("icon", panel, 10f, 20f, 50f, 40f));
        icon.Sprite = new Sprite(_texture, new Rect(100f, 0f, 50f, 50f));
        var hidden = At("hidden", panel, 0f, 0f, 10f, 10f);
        Add<Image>(hidden);
        hidden.SetActive(false);
        var disabled = Add<Image>(At("disabled", panel, 0f, 0f, 10f, 10f));
        disabled.Enabled = false;

        var cmds = Draw();
        // Only the panel and the icon count: an inactive object and a disabled component each
        // produce no command.
        Assert.Equal(2, cmds.Count);
        Assert.All(cmds, c => Assert.Equal(DrawCommandKind.Quad, c.Kind));
        Assert.Same(back, cmds[0].Source);
        Assert.Null(cmds[0].Texture);
        // The group's alpha multiplies the image's own: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, cmds[0].Color.A, 5);
        Assert.Same(icon, cmds[1].Source);
        Assert.Equal(new Rect(10f, 20f, 50f, 40f), cmds[1].Rect);
        Assert.Same(_texture, cmds[1].Texture);
        // Sprite pixels divided by the texture size: 100 / 200, 0 / 100, 50 / 200 and 50 / 100.
        Assert.Equal(new Rect(0.5f, 0f, 0.25f, 0.5f), cmds[1].Uv);
        Assert.Equal(0.5f, cmds[1].Color.A, 5);

        group.Alpha = 0f;
        // A fully transparent group drops its commands entirely; it does not emit quads with zero
        // alpha.
        Assert.Empty(Draw());
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_only_active_ones()
    {
        var top = new SceneObject("Overlay").AddComponent<Canvas>();
        top.SortOrder = 10;
        var a = Add<Image>(At("a", top.Owner, 0f, 0f, 10f, 10f));
        // Created after a but drawn before it, which shows that the canvas order decides and not
        // the order of creation.
        var b = Add<Image>(At("b", Canvas.Owner, 0f, 0f, 10f, 10f));
        Assert.Equal([b, a], Draw().Select(c => c.Source));
        top.SortOrder = -1;
        Assert.Equal([a, b], Draw().Select(c => c.Source));
        top.Owner.SetActive(false);
        Assert.Equal([b], Draw().Select(c => c.Source));
    }

    [Fact]
    public void Sliced_image_draws_a_nine_slice_with_borders_on_screen()
    {
        UI.ScreenSize = new Vector2(1500f, 2668f); // canvas scale 2
        var image = Add<Image>(At("panel", Canvas.Owner, 10f, 10f, 100f, 30f));
        image.Type = ImageType.Sliced;
        image.Sprite = new Sprite(_texture, new Rect(0f, 0f, 60f, 60f), new Borders(20f, 10f, 20f, 10f));
        // On a canvas of scale 2 the box doubles to 200 by 60. Border stays in texture pixels for
        // sampling, while ScreenBorder is doubled to give the size of the corners on screen.
        var c = Assert.Single(Draw());
        Assert.Equal(DrawCommandKind.NineSlice, c.Kind);
        Assert.Equal(new Rect(20f, 20f, 200f, 60f), c.Rect);
        Assert.Equal(new Borders(20f, 10f, 20f, 10f), c.Border);
        Assert.Equal(new Borders(40f, 20f, 40f, 20f), c.ScreenBorder);

        // A box smaller than its borders shrinks them so the corners meet.
        image.Box.SizeDelta = new Vector2(20f, 30f);
        c = Assert.Single(Draw());
        Assert.Equal(20f, c.ScreenBorder.Left, 4);
        Assert.Equal(20f, c.ScreenBorder.Right, 4);

        // A sprite without borders has nothing to slice, so the image falls back to a plain quad
        // although its type is still Sliced.
        image.Sprite = new Sprite(_texture);
        Assert.Equal(DrawCommandKind.Quad, Assert.Single(Draw()).Kind);
    }

    /// <summary>
    /// Each row gives the fill direction, then the expected screen rectangle and texture rectangle
    /// for a quarter of a 100 by 40 bar. The two vertical rows show the opposite axes: the bottom
    /// strip has y 0 but v 0.75, and the top strip has y 30 but v 0.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 25f, 40f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75f, 0f, 25f, 40f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 100f, 10f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 30f, 100f, 10f, 0f, 0f, 1f, 0.25f)]
    public void Linear_fills_cut_the_quad_and_its_uv(FillMethod method, FillOrigin origin, float x, float y, float w, float h,
        float u, float v, float uw, float vh)
    {
        var image = Add<Image>(At("bar", Canvas.Owner, 0f, 0f, 100f, 40f));
        image.Sprite = new Sprite(_texture);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;
        var c = Assert.Single(Draw());
        Assert.Equal(new Rect(x, y, w, h), LayoutTests.Round(c.Rect));
        Assert.Equal(new Rect(u, v, uw, vh), LayoutTests.Round(c.Uv));
        image.FillAmount = 0f;
        // An empty fill emits no command, not a quad of zero width.
        Assert.Empty(Draw());
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    public void Radial_fill_covers_its_share_of_the_box(float fill)
    {
        var ring = Add<Image>(At("ring", Canvas.Owner, 100f, 100f, 100f, 100f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = fill;
        var list = UI.BuildDrawList();
        var c = Assert.Single(list.Commands.ToArray());
        Assert.Equal(DrawCommandKind.Triangles, c.Kind);
        // The vertex buffer belongs to the whole list, so the command's own range has to be cut
        // out before reading triangles.
        var verts = list.Vertices.Slice(c.VertexStart, c.VertexCount);
        var area = 0f;
        for (var i = 0; i < verts.Length; i += 3)
        {
            var a = verts[i].Position;
            var b = verts[i + 1].Position;
            var d = verts[i + 2].Position;
            // Half the absolute cross product is the triangle's area, whichever way it winds. An
            // eighth of a turn gives 50 * 50 / 2 = 1250, which is 10000 * 0.125.
            area += MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (d.X - a.X) * (b.Y - a.Y)) / 2f;
            // Each triangle starts at the box's centre, so the fill is a fan round that point.
            Assert.Equal(new Vector2(150f, 150f), a);
        }
        // The sweep is an angle; on a square, eighths of a turn cover eighths of the area.
        Assert.Equal(10000f * fill, area, 0);
        // Clockwise from the top: a quarter ends on the right edge's centre.
        if (fill == 0.25f) Assert.Equal(new Vector2(200f, 150f), LayoutTests.Round(verts[^1].Position));
    }

    [Fact]
    public void Masks_clip_their_children_and_skip_what_lies_outside()
    {
        var viewport = At("viewport", Canvas.Owner, 100f, 100f, 200f, 200f);
        // With its graphic hidden, the viewport's own image adds no quad, which leaves the child
        // as the only quad between the clip commands.
        Add<Mask>(viewport).ShowMaskGraphic = false;
        Add<Image>(viewport);
        var inside = Add<Image>(At("inside", viewport, 50f, 50f, 50f, 50f));
        // At y 500 inside a viewport that is 200 high, it lies wholly beyond the clip and gets no
        // command.
        Add<Image>(At("outside", viewport, 0f, 500f, 50f, 50f));
        var after = Add<Image>(At("after", Canvas.Owner, 0f, 0f, 10f, 10f));

        var cmds = Draw();
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip, DrawCommandKind.Quad], cmds.Select(c => c.Kind));
        Assert.Equal(new Rect(100f, 100f, 200f, 200f), cmds[0].Rect);
        Assert.Same(inside, cmds[1].Source);
        // A pop command tells which clip applies from then on; here none is left, so the following
        // image is drawn unclipped.
        Assert.False(cmds[2].HasClip);
        Assert.Same(after, cmds[3].Source);
    }

    [Fact]
    public void Nested_masks_intersect()
    {
        var outer = At("outer", Canvas.Owner, 0f, 0f, 100f, 100f);
        Add<Mask>(outer);
        var inner = At("inner", outer, 50f, 50f, 100f, 100f);
        Add<Mask>(inner);
        var cmds = Draw();
        // The inner box spans 50 to 150 on both axes and the outer one 0 to 100, so the second
        // push holds the overlap, 50 to 100.
        Assert.Equal(new Rect(50f, 50f, 50f, 50f), cmds[1].Rect);
        Assert.True(cmds[2].HasClip);
        // Popping the inner mask restores the outer clip, carried in the command's rectangle,
        // instead of ending clipping.
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), cmds[2].Rect);
    }

    [Fact]
    public void Raw_image_radar_chart_and_rotation_reach_the_commands()
    {
        var raw = Add<RawImage>(At("photo", Canvas.Owner, 0f, 0f, 64f, 32f));
        raw.Texture = _texture;
        raw.UvRect = new Rect(0f, 0f, 0.5f, 0.5f);
        raw.SetNativeSize();
        raw.Box.Rotation = 30f;
        var radar = Add<RadarChart>(At("radar", Canvas.Owner, 200f, 200f, 100f, 100f));
        radar.SetValues(1f, 0.5f, 1f, 0.5f, 1f, 0f);
        var list = UI.BuildDrawList();
        var cmds = list.Commands.ToArray();
        // Native size counts only the part of the texture shown: half of 200 by half of 100. The
        // rectangle stays unrotated, with the angle passed beside it.
        Assert.Equal(new Rect(0f, 0f, 100f, 50f), cmds[0].Rect);
        Assert.Equal(30f, cmds[0].Rotation);
        Assert.Equal(Vector2.Zero, cmds[0].Origin);
        Assert.Equal(DrawCommandKind.Triangles, cmds[1].Kind);
        // Six values make six triangles of three vertices each.
        Assert.Equal(18, cmds[1].VertexCount);
        // Value 1 puts the first vertex at the top of the box, 50 above the centre (250, 250);
        // value 0 puts the last one on the centre itself.
        Assert.Equal(new Vector2(250f, 300f), LayoutTests.Round(radar.Box.TransformPoint(radar.GetVertex(0))));
        Assert.Equal(new Vector2(250f, 250f), LayoutTests.Round(radar.Box.TransformPoint(radar.GetVertex(5))));
    }
    [Fact]
    public void A_copied_radar_chart_changes_only_its_own_values()
    {
        var chart = Add<RadarChart>(At("chart", Canvas.Owner, 0f, 0f, 100f, 100f));
        chart.SetValues(1f, 1f, 1f, 1f, 1f);
        var copy = SceneObject.Instantiate(chart.Owner, Canvas.Owner).GetComponent<RadarChart>()!;
        copy.SetValue(2, 0.25f);
        // Fails if the copy shares its value storage with the chart it was made from.
        Assert.Equal([1f, 1f, 1f, 1f, 1f], chart.Values);
        Assert.Equal([1f, 1f, 0.25f, 1f, 1f], copy.Values);
    }
}
