/*
 * Stores one corner and a size, and computes the other corner, the edges and the center from them
 * on each read.
 */
using System.Numerics;

namespace Zuthrane.Engine;

// An axis-aligned rectangle in a y-up space: (X, Y) is the lower-left corner.
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 point) =>
        point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    /// <summary>
    /// Strict comparisons, unlike Contains: spans of x 0 to 10 and 10 to 20 only touch, so they
    /// don't overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.XMin < XMax && other.XMax > XMin && other.YMin < YMax && other.YMax > YMin;
}
