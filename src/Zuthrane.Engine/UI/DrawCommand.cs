using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels with y up and the origin at the bottom-left (the back-end flips y).
/// <see cref="Rect"/> is the unrotated rectangle; when <see cref="Rotation"/> is not 0 it is turned by that many
/// degrees counter-clockwise around <see cref="Origin"/>. Texture coordinates <see cref="Uv"/> are fractions of the
/// texture with the origin at its top-left.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Rect Rect;
    public float Rotation;
    public Vector2 Origin;
    public Texture? Texture;
    public Rect Uv;
    public Color Color;

    /// <summary>Nine-slice: the borders in texture pixels.</summary>
    public Borders Border;

    /// <summary>Nine-slice: the borders as drawn, in screen pixels (shrunk when the rectangle is smaller than they are).</summary>
    public Borders ScreenBorder;

    /// <summary>Triangles: the first vertex and the vertex count (a multiple of three) in <see cref="DrawList.Vertices"/>.</summary>
    public int VertexStart;
    public int VertexCount;

    /// <summary>Text: characters [TextStart, TextStart + TextLength) of <see cref="Text"/>, top-left at the rectangle's top-left.</summary>
    public string? Text;
    public int TextStart;
    public int TextLength;
    public float FontSize;
    public bool Bold;
    public bool Italic;

    /// <summary>PopClip: whether a clip is still in force afterwards.</summary>
    public bool HasClip;

    /// <summary>The element that asked for this command (for tests and debugging).</summary>
    public Component? Source;

    public readonly ReadOnlySpan<char> TextSpan => Text is null ? default : Text.AsSpan(TextStart, TextLength);

    public override readonly string ToString() => Kind switch
    {
        DrawCommandKind.Text => $"Text \"{TextSpan}\" {Rect} size {FontSize} {Color}",
        DrawCommandKind.Triangles => $"Triangles {VertexCount / 3} {Color}",
        _ => $"{Kind} {Rect} {Texture?.Name} {Color}",
    };
}
