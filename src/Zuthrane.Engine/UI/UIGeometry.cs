using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Conversions between screen pixels (y up, origin bottom-left: the space canvases place their boxes in) and the
/// local space of a layout box (its pivot at the origin).
/// </summary>
public static class UIGeometry
{
    /// <summary>A screen point in the box's local space; false when the box is scaled to nothing.</summary>
    public static bool ScreenPointToLocal(LayoutBox box, Vector2 screen, out Vector2 local)
    {
        var s = box.LossyScale;
        local = box.InverseTransformPoint(screen);
        return s.X != 0f && s.Y != 0f;
    }

    public static Vector2 LocalToScreen(LayoutBox box, Vector2 local) => box.TransformPoint(local);

    /// <summary>The centre of the box on screen.</summary>
    public static Vector2 ScreenCenter(LayoutBox box) => box.TransformPoint(box.Rect.Center);

    public static bool ContainsScreenPoint(LayoutBox box, Vector2 screen) => box.ContainsWorldPoint(screen);

    /// <summary>
    /// Places a rectangle given in the box's local space on screen: the unrotated screen rectangle, the rotation in
    /// degrees and the point it turns around (the box's pivot on screen).
    /// </summary>
    public static void ToScreen(LayoutBox box, Rect local, out Rect screen, out float rotation, out Vector2 origin)
    {
        var scale = box.LossyScale;
        origin = box.Position;
        rotation = box.WorldRotation;
        var x0 = origin.X + local.XMin * scale.X;
        var x1 = origin.X + local.XMax * scale.X;
        var y0 = origin.Y + local.YMin * scale.Y;
        var y1 = origin.Y + local.YMax * scale.Y;
        screen = new Rect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0));
    }

    /// <summary>Axis-aligned screen bounds of a local rectangle, rotation included.</summary>
    public static Rect ScreenBounds(LayoutBox box, Rect local)
    {
        ToScreen(box, local, out var r, out var rotation, out var origin);
        if (rotation == 0f) return r;
        return RotatedBounds(r, rotation, origin);
    }

    public static Rect RotatedBounds(Rect r, float rotation, Vector2 origin)
    {
        var m = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f, origin);
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
