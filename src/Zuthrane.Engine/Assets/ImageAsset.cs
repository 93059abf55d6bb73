using System.Buffers.Binary;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// A PNG picture as it came out of a bundle or a file: the encoded bytes and the pixel size read from its header.
/// Decoding and uploading is left to whoever draws it, so a headless game never decodes pictures.
/// </summary>
public sealed class ImageAsset : AssetObject
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ReadOnlyMemory<byte> _png;
    private Texture? _texture;
    private Sprite? _sprite;

    private ImageAsset(string name, ReadOnlyMemory<byte> png, int width, int height)
        : base(name)
    {
        _png = png;
        Width = width;
        Height = height;
    }

    public override AssetKind Kind => AssetKind.Image;

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file's bytes. Shared, not copied: do not change them.</summary>
    public ReadOnlyMemory<byte> PngBytes => _png;

    /// <summary>The picture as a texture for the canvas; one per image, so every user shares one upload.</summary>
    public Texture Texture => _texture ??= Texture.FromImage(this);

    /// <summary>The whole picture as a sprite of <see cref="Texture"/>.</summary>
    public Sprite Sprite => _sprite ??= new Sprite(Texture, Name);

    /// <summary>Reads the size from the PNG header; refuses anything that is not a PNG with a sane header.</summary>
    public static ImageAsset FromPng(string name, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        return FromPng(name, png.AsMemory());
    }

    /// <summary>As <see cref="FromPng(string, byte[])"/>; the image keeps <paramref name="png"/>, not a copy.</summary>
    public static ImageAsset FromPng(string name, ReadOnlyMemory<byte> png)
    {
        ArgumentNullException.ThrowIfNull(name);
        var (width, height) = ReadPngSize(png.Span);
        return new ImageAsset(name, png, width, height);
    }

    internal static (int Width, int Height) ReadPngSize(ReadOnlySpan<byte> png)
    {
        // Signature, then the IHDR chunk: length 13, type "IHDR", width, height (big-endian).
        if (png.Length < 8 + 8 + 13 || !png[..8].SequenceEqual(PngSignature))
        {
            throw new FormatException("not a PNG image (signature missing)");
        }
        var chunkLength = BinaryPrimitives.ReadUInt32BigEndian(png[8..]);
        if (chunkLength != 13 || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new FormatException("PNG image without an IHDR header chunk");
        }
        var width = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
        {
            throw new FormatException($"PNG image with an impossible size {width}x{height}");
        }
        return ((int)width, (int)height);
    }
}
