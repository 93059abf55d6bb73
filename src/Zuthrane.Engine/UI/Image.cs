/*
 * Turns a sprite, or a plain colour, into draw commands for its box. Populate picks the path by
 * Type: a plain quad, a nine-slice command, or a fill. Straight fills cut the box and the texture
 * region by the same share and go through AddQuad, while radial fills build a fan of triangles in
 * local space and transform it to the world. Property setters pass through SetDrawn, and
 * FillAmount is kept within 0 to 1, which the fill code relies on.
 */
using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>Draws a sprite (or plain colour without one) over its box: simple, nine-sliced or filled.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;
    private ImageType _type = ImageType.Simple;
    private FillMethod _fillMethod = FillMethod.Horizontal;
    private FillOrigin _fillOrigin = FillOrigin.Left;
    private bool _fillClockwise = true;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetDrawn(ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => SetDrawn(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => SetDrawn(ref _fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => SetDrawn(ref _fillOrigin, value);
    }

    /// <summary>Radial fills run clockwise unless this is false.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetDrawn(ref _fillClockwise, value);
    }

    /// <summary>Part shown by a filled image, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamp would let NaN through, so it is turned into an empty fill first.
        set => SetDrawn(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Gives the box the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        // A sprite region 200 pixels wide at 100 pixels per unit makes the box 2 units wide.
        Box.SetSize(new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) / Sprite.PixelsPerUnit);
    }

    protected internal override void Populate(DrawList list, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        var r = Box.Rect;
        var texture = Sprite?.Texture;
        var uv = Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        switch (Type)
        {
            // A sliced image whose sprite is missing or has no border falls through to the plain
            // quad.
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                AddNineSlice(list, r, Sprite, color);
                break;
            case ImageType.Filled:
                AddFilled(list, r, texture, uv, color);
                break;
            default:
                AddQuad(list, r, texture, uv, color);
                break;
        }
    }

    private void AddNineSlice(DrawList list, Rect local, Sprite sprite, Color color)
    {
        UIGeometry.ToScreen(Box, local, out var screen, out var rotation, out var origin);
        if (!list.IsVisible(rotation == 0f ? screen : UIGeometry.RotatedBounds(screen, rotation, origin))) return;
        var scale = Box.LossyScale;
        var b = sprite.Border;
        var ppu = sprite.PixelsPerUnit;
        // Borders go from sprite pixels to canvas units to screen size; the absolute scale keeps
        // them positive in a mirrored box.
        float left = b.Left / ppu * Math.Abs(scale.X), right = b.Right / ppu * Math.Abs(scale.X);
        float bottom = b.Bottom / ppu * Math.Abs(scale.Y), top = b.Top / ppu * Math.Abs(scale.Y);
        // Borders wider than the box shrink together so the corners still meet.
        if (left + right > screen.Width && left + right > 0f)
        {
            // Both sides shrink by one factor: borders of 30 and 50 in a width of 40 give k = 0.5,
            // so 15 and 25.
            var k = screen.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > screen.Height && bottom + top > 0f)
        {
            var k = screen.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        ref var c = ref list.Add(DrawCommandKind.NineSlice);
        c.Rect = screen;
        c.Rotation = rotation;
        c.Origin = origin;
        c.Texture = sprite.Texture;
        c.Uv = sprite.Uv;
        // Border stays in sprite pixels to cut the texture, while ScreenBorder holds the scaled
        // and possibly shrunk sizes on screen.
        c.Border = b;
        c.ScreenBorder = new Borders(left, bottom, right, top);
        c.Color = color;
        c.Source = this;
    }

    private void AddFilled(DrawList list, Rect r, Texture? texture, Rect uv, Color color)
    {
        var f = _fillAmount;
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = FillOrigin == FillOrigin.Right;
                var w = r.Width * f;
                var part = fromRight ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
                // The region is cut by the same share as the box, so the picture is uncovered
                // rather than squeezed.
                var uw = uv.Width * f;
                var partUv = fromRight ? new Rect(uv.X + uv.Width - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
                AddQuad(list, part, texture, partUv, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var fromTop = FillOrigin == FillOrigin.Top;
                var h = r.Height * f;
                var part = fromTop ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
                // Texture rows run downwards: the bottom of the box is the end of the region.
                var uh = uv.Height * f;
                var partUv = fromTop ? new Rect(uv.X, uv.Y, uv.Width, uh) : new Rect(uv.X, uv.Y + uv.Height - uh, uv.Width, uh);
                AddQuad(list, part, texture, partUv, color);
                break;
            }
            default:
                // A full turn would bring the start and end rays together, so a complete pie is
                // drawn as one quad.
                if (f >= 1f) AddQuad(list, r, texture, uv, color);
                else AddRadial(list, r, texture, uv, color, f);
                break;
        }
    }

    // The pie is cut out of the box as a fan round its centre: the start ray, every box corner the sweep passes,
    // and the end ray, each meeting the box's edge.
    private void AddRadial(DrawList list, Rect r, Texture? texture, Rect uv, Color color, float fill)
    {
        var bounds = UIGeometry.ScreenBounds(Box, r);
        if (!list.IsVisible(bounds)) return;
        // Angles are in degrees, counter-clockwise from the box's right, with y upwards.
        var start = FillOrigin switch
        {
            FillOrigin.Bottom => -90f,
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            _ => 180f,
        };
        // Clockwise is negative: a quarter fill from the top sweeps -90 degrees, from 90 to 0.
        var sweep = 360f * fill * (FillClockwise ? -1f : 1f);
        // At most six are used: the start, four corners and the end.
        Span<Vector2> points = stackalloc Vector2[8];
        var n = 0;
        points[n++] = EdgePoint(r, start);
        // Corners lie at ±45° and ±135° from the box's axes only for squares; use their true angles.
        Span<float> cornerAngles = stackalloc float[4];
        var c = r.Center;
        cornerAngles[0] = Angle(new Vector2(r.XMax, r.YMax) - c);
        cornerAngles[1] = Angle(new Vector2(r.XMin, r.YMax) - c);
        cornerAngles[2] = Angle(new Vector2(r.XMin, r.YMin) - c);
        cornerAngles[3] = Angle(new Vector2(r.XMax, r.YMin) - c);
        // Walk the corners in sweep order.
        var dir = MathF.Sign(sweep);
        Span<float> offsets = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        for (var k = 0; k < 4; k++)
        {
            // Distance from the start ray to the corner along the sweep, brought into 0 to 360.
            // Starting at 90 and going clockwise, a square's corner at 45 is 45 away and the one
            // at 135 is 315 away.
            var d = (cornerAngles[k] - start) * dir;
            d %= 360f;
            if (d < 0f) d += 360f;
            offsets[k] = d;
            order[k] = k;
        }
        // Insertion sort of the corner indices by that distance; the fan's edge points must follow
        // the sweep or its triangles would overlap.
        for (var a = 1; a < 4; a++)
        {
            for (var b = a; b > 0 && offsets[order[b]] < offsets[order[b - 1]]; b--) (order[b], order[b - 1]) = (order[b - 1], order[b]);
        }
        var span = Math.Abs(sweep);
        for (var k = 0; k < 4; k++)
        {
            var idx = order[k];
            // Corners on the start or end ray are left out, since the edge points already stand
            // there. For a square filled a quarter from the top only the corner at 45 passes,
            // giving three points and two triangles.
            if (offsets[idx] > 0f && offsets[idx] < span) points[n++] = CornerOf(r, idx);
        }
        points[n++] = EdgePoint(r, start + sweep);

        // Each neighbouring pair of edge points forms one triangle with the centre.
        var triangles = n - 1;
        var first = list.AddVertices(triangles * 3, out var verts);
        var m = Box.LocalToWorld;
        for (var t = 0; t < triangles; t++)
        {
            verts[t * 3] = Vertex(c, r, uv, color, m);
            verts[t * 3 + 1] = Vertex(points[t], r, uv, color, m);
            verts[t * 3 + 2] = Vertex(points[t + 1], r, uv, color, m);
        }
        ref var cmd = ref list.Add(DrawCommandKind.Triangles);
        cmd.Rect = bounds;
        cmd.Texture = texture;
        cmd.Uv = uv;
        cmd.Color = color;
        // The command refers to its vertices by range, so first and the count must match what
        // AddVertices reserved.
        cmd.VertexStart = first;
        cmd.VertexCount = triangles * 3;
        cmd.Source = this;
    }

    private static UIVertex Vertex(Vector2 local, Rect r, Rect uv, Color color, Matrix3x2 m)
    {
        // A box with no width or height maps to the region's start instead of dividing by zero. v
        // is measured from the top because texture rows run downwards.
        var u = r.Width == 0f ? 0f : (local.X - r.XMin) / r.Width;
        var v = r.Height == 0f ? 0f : (r.YMax - local.Y) / r.Height;
        return new UIVertex(Vector2.Transform(local, m), new Vector2(uv.X + u * uv.Width, uv.Y + v * uv.Height), color);
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>
    /// The index order must match the order in which AddRadial fills cornerAngles.
    /// </summary>
    private static Vector2 CornerOf(Rect r, int index) => index switch
    {
        0 => new Vector2(r.XMax, r.YMax),
        1 => new Vector2(r.XMin, r.YMax),
        2 => new Vector2(r.XMin, r.YMin),
        _ => new Vector2(r.XMax, r.YMin),
    };

    private static Vector2 EdgePoint(Rect r, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var hw = r.Width / 2f;
        var hh = r.Height / 2f;
        // Distance along the ray to the left or right side; a ray almost parallel to those sides
        // never meets them, hence infinity.
        var tx = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : hw / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : hh / MathF.Abs(d.Y);
        // The nearer side is where the ray leaves the box. At 45 degrees in a 200 by 100 box, tx
        // is about 141 and ty about 71, so the point lies on the top edge, 50 right of the centre.
        return r.Center + d * Math.Min(tx, ty);
    }
}
