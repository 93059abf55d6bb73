namespace Zuthrane.Content.Art;

/// <summary>
/// One picture to generate: <paramref name="Path"/> is relative to the pictures folder and has no extension
/// (for example "sprites/monsters/monster_0001"). The same request always yields the same pixels.
/// </summary>
public sealed record PictureRequest(string Path, PictureKind Kind, int Seed = 0, int Element = 0, int Rarity = 1)
{
    public int? Size { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }

    /// <summary>Words painted on the picture (a banner's title), in <see cref="Font"/>; none without a font.</summary>
    public string? Text { get; init; }

    public Lettering? Font { get; init; }
}
