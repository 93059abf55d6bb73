namespace Zuthrane.Engine.UI;

/// <summary>
/// A region of a texture with optional nine-slice borders. <see cref="Rect"/> and <see cref="Border"/> are in texture
/// pixels with the origin at the texture's top-left; <see cref="PixelsPerUnit"/> says how many texture pixels make one
/// canvas unit, so borders keep their size on screen whatever the image's size.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Borders border = default, string name = "", float pixelsPerUnit = 1f)
    {
        Texture = texture;
        Rect = rect;
        Border = border;
        Name = name;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
    }

    public Sprite(Texture texture, string name = "") : this(texture, new Rect(0, 0, texture.Width, texture.Height), default, name)
    {
    }

    public Texture Texture { get; }
    public Rect Rect { get; }
    public Borders Border { get; }
    public string Name { get; }
    public float PixelsPerUnit { get; }

    public bool HasBorder => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;

    /// <summary>Texture coordinates (0 to 1, origin top-left) of the sprite's region.</summary>
    public Rect Uv => Texture.Width == 0 || Texture.Height == 0
        ? new Rect(0, 0, 1, 1)
        : new Rect(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => $"Sprite {Name} {Rect} of {Texture}";
}
