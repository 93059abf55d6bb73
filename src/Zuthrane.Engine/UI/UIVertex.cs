using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>A corner of a triangle: screen position (y up), texture coordinate (origin top-left) and colour.</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public UIVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
