namespace Zuthrane.Engine.UI;

/// <summary>
/// A handle to a picture held by whoever draws: the engine only knows its size and a stable id, the window
/// back-end maps the id to a GPU texture. <see cref="Pixels"/> holds encoded image bytes (for example PNG) when the
/// texture was made from a file or download, so the back-end can upload it on first use.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    public Texture(int width, int height, string name = "", ReadOnlyMemory<byte> pixels = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Id = Interlocked.Increment(ref _nextId);
        Width = width;
        Height = height;
        Name = name;
        Pixels = pixels;
    }

    /// <summary>
    /// A texture of a PNG picture from a bundle or a file; the back-end decodes it on first use. It shares the image's
    /// bytes (neither changes them), so a picture is held once.
    /// </summary>
    public static Texture FromImage(Assets.ImageAsset image) =>
        new(image.Width, image.Height, image.Name, image.PngBytes);

    /// <summary>A texture that a canvas draws into (see <see cref="Canvas.TargetTexture"/>); it has no pixels of its own.</summary>
    public static Texture RenderTarget(int width, int height, string name = "") =>
        new(Math.Max(1, width), Math.Max(1, height), name) { IsRenderTarget = true };

    public bool IsRenderTarget { get; private init; }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    /// <summary>The encoded picture (PNG or JPEG); empty for a texture without pixels of its own.</summary>
    public ReadOnlyMemory<byte> Pixels { get; }

    /// <summary>Free slot for the back-end (its GPU texture); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => $"Texture#{Id} {Name} {Width}x{Height}";
}
