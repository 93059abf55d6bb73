using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. <see cref="Color"/> is the element's own colour; <see cref="TintColor"/> is a
/// second multiplier that buttons use for their state tints, so a tint never overwrites the colour set by a screen.
/// A graphic with <see cref="RaycastTarget"/> receives pointer input over its box.
/// </summary>
public abstract class Graphic : Component, Animation.IAnimatedAlpha
{
    private Color _color = Color.White;
    private Color _tint = Color.White;

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public Color TintColor
    {
        get => _tint;
        set => SetDrawn(ref _tint, value);
    }

    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour drawn: own colour, tint and the alpha of the canvas groups above.</summary>
    protected Color DrawColor(float groupAlpha)
    {
        var c = Color * TintColor;
        return c.WithAlpha(c.A * groupAlpha);
    }

    /// <summary>Adds this element's commands to the frame's list.</summary>
    protected internal abstract void Populate(DrawList list, float groupAlpha);

    /// <summary>Whether a screen point falls on the element (its box, unless a subclass knows better).</summary>
    public virtual bool HitTest(Vector2 screen) => Box.ContainsWorldPoint(screen);

    /// <summary>A quad over a local rectangle of the box; skipped when it lies outside the current clip.</summary>
    protected void AddQuad(DrawList list, Rect local, Texture? texture, Rect uv, Color color)
    {
        UIGeometry.ToScreen(Box, local, out var r, out var rotation, out var origin);
        if (!list.IsVisible(rotation == 0f ? r : UIGeometry.RotatedBounds(r, rotation, origin))) return;
        var scale = Box.LossyScale;
        // A mirrored box draws its picture mirrored.
        if (scale.X < 0f) uv = new Rect(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height);
        if (scale.Y < 0f) uv = new Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height);
        ref var c = ref list.Add(DrawCommandKind.Quad);
        c.Rect = r;
        c.Rotation = rotation;
        c.Origin = origin;
        c.Texture = texture;
        c.Uv = uv;
        c.Color = color;
        c.Source = this;
    }
}
