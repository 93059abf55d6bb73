using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// A plain-coloured cover over its box with a hole where <see cref="Hole"/> lies on screen (the darkening of a
/// tutorial overlay around the control it points at). The cover takes the pointer, the hole lets it through to
/// what lies beneath.
/// </summary>
public sealed class InverseMask : Graphic
{
    public LayoutBox? Hole
    {
        get => _hole;
        set => SetDrawn(ref _hole, value);
    }

    private LayoutBox? _hole;

    /// <summary>The hole's screen rectangle clipped to the cover, or none when there is no hole or it lies outside.</summary>
    public Rect? HoleRect
    {
        get
        {
            if (Hole is null || !Hole.Owner.ActiveInHierarchy) return null;
            var cover = UIGeometry.ScreenBounds(Box, Box.Rect);
            var hole = DrawList.Intersect(cover, UIGeometry.ScreenBounds(Hole, Hole.Rect));
            return hole.Width > 0f && hole.Height > 0f ? hole : null;
        }
    }

    public override bool HitTest(Vector2 screen) =>
        base.HitTest(screen) && !(HoleRect is { } hole && hole.Contains(screen));

    protected internal override void Populate(DrawList list, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        var cover = UIGeometry.ScreenBounds(Box, Box.Rect);
        if (HoleRect is not { } h)
        {
            Add(list, cover, color);
            return;
        }
        // Four bands round the hole: below, above, and left and right of it.
        Add(list, Rect.FromMinMax(cover.Min, new Vector2(cover.XMax, h.YMin)), color);
        Add(list, Rect.FromMinMax(new Vector2(cover.XMin, h.YMax), cover.Max), color);
        Add(list, Rect.FromMinMax(new Vector2(cover.XMin, h.YMin), new Vector2(h.XMin, h.YMax)), color);
        Add(list, Rect.FromMinMax(new Vector2(h.XMax, h.YMin), new Vector2(cover.XMax, h.YMax)), color);
    }

    private void Add(DrawList list, Rect screen, Color color)
    {
        if (screen.Width <= 0f || screen.Height <= 0f || !list.IsVisible(screen)) return;
        ref var c = ref list.Add(DrawCommandKind.Quad);
        c.Rect = screen;
        c.Origin = screen.Min;
        c.Uv = new Rect(0f, 0f, 1f, 1f);
        c.Color = color;
        c.Source = this;
    }
}
