namespace Zuthrane.Engine.UI;

public enum DrawCommandKind : byte
{
    /// <summary>A rectangle filled with a texture region (or plain colour when the texture is none).</summary>
    Quad,

    /// <summary>A rectangle drawn from a texture region whose borders keep their size (nine-slice).</summary>
    NineSlice,

    /// <summary>Coloured, textured triangles from <see cref="DrawList.Vertices"/> (radial fills, polygons).</summary>
    Triangles,

    /// <summary>One run of text in one style.</summary>
    Text,

    /// <summary>Clip everything that follows to <see cref="DrawCommand.Rect"/> (already intersected with the outer clip).</summary>
    PushClip,

    /// <summary>Back to the clip in force before the matching push: <see cref="DrawCommand.Rect"/>, or none.</summary>
    PopClip,
}
