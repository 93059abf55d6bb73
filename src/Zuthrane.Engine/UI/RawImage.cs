using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>Draws a whole texture (or the part <see cref="UvRect"/> chooses) over its box.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set => SetDrawn(ref _texture, value);
    }

    /// <summary>Part of the texture shown, as fractions with the origin at the top-left.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set => SetDrawn(ref _uvRect, value);
    }

    public void SetNativeSize()
    {
        if (Texture is null) return;
        Box.SetSize(new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height));
    }

    protected internal override void Populate(DrawList list, float groupAlpha) =>
        AddQuad(list, Box.Rect, Texture, UvRect, DrawColor(groupAlpha));
}
