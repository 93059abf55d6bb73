using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// A filled polygon of values on equally spaced axes (a radar chart): axis 0 points up, the others follow clockwise,
/// and value 1 reaches the edge of the largest circle inside the box.
/// </summary>
public sealed class RadarChart : Graphic
{
    private float[] _values = [1f, 1f, 1f, 1f, 1f];

    public Texture? Texture
    {
        get => _texture;
        set => SetDrawn(ref _texture, value);
    }

    private Texture? _texture;

    // SetValue writes into the array, so a copy needs its own.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _values = (float[])_values.Clone();
    }

    public int AxisCount => _values.Length;

    public IReadOnlyList<float> Values => _values;

    /// <summary>Sets the values (0 to 1; negative counts as 0). At least three axes make a polygon.</summary>
    public void SetValues(params float[] values)
    {
        var copy = new float[values.Length];
        for (var i = 0; i < values.Length; i++) copy[i] = float.IsNaN(values[i]) ? 0f : Math.Max(0f, values[i]);
        _values = copy;
        MarkChanged();
    }

    public void SetValue(int axis, float value)
    {
        _values[axis] = float.IsNaN(value) ? 0f : Math.Max(0f, value);
        MarkChanged();
    }

    /// <summary>Corner of axis <paramref name="axis"/> in the box's local space.</summary>
    public Vector2 GetVertex(int axis)
    {
        var r = Box.Rect;
        var radius = Math.Min(r.Width, r.Height) / 2f * _values[axis];
        var angle = MathF.PI / 2f - axis * 2f * MathF.PI / _values.Length;
        return r.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    protected internal override void Populate(DrawList list, float groupAlpha)
    {
        var n = _values.Length;
        if (n < 3) return;
        var r = Box.Rect;
        var bounds = UIGeometry.ScreenBounds(Box, r);
        if (!list.IsVisible(bounds)) return;
        var color = DrawColor(groupAlpha);
        var m = Box.LocalToWorld;
        var first = list.AddVertices(n * 3, out var verts);
        var center = r.Center;
        for (var i = 0; i < n; i++)
        {
            var a = GetVertex(i);
            var b = GetVertex((i + 1) % n);
            verts[i * 3] = Vertex(center, r, color, m);
            verts[i * 3 + 1] = Vertex(a, r, color, m);
            verts[i * 3 + 2] = Vertex(b, r, color, m);
        }
        ref var c = ref list.Add(DrawCommandKind.Triangles);
        c.Rect = bounds;
        c.Texture = Texture;
        c.Uv = new Rect(0f, 0f, 1f, 1f);
        c.Color = color;
        c.VertexStart = first;
        c.VertexCount = n * 3;
        c.Source = this;
    }

    private static UIVertex Vertex(Vector2 local, Rect r, Color color, Matrix3x2 m)
    {
        var u = r.Width == 0f ? 0f : (local.X - r.XMin) / r.Width;
        var v = r.Height == 0f ? 0f : (r.YMax - local.Y) / r.Height;
        return new UIVertex(Vector2.Transform(local, m), new Vector2(u, v), color);
    }
}
