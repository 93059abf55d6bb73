using System.Security.Cryptography;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Content.Art;

/// <summary>
/// The committed font, for words painted into a picture (a banner's title in the player's language). Its glyphs are
/// rasterised on the CPU by the same font loader the game's window uses, so no window or graphics device is needed.
/// </summary>
/// <remarks>
/// <see cref="ToString"/> gives the font file's digest: a picture request that holds a font names it by that, so a new
/// font makes its pictures again.
/// </remarks>
public sealed unsafe class Lettering
{
    // The font loader keeps no state between calls, but parallel generators share one font's bytes: one at a time.
    private static readonly Lock Gate = new();

    private readonly byte[] _file;
    private readonly string _digest;

    public Lettering(byte[] fontFile)
    {
        ArgumentNullException.ThrowIfNull(fontFile);
        if (fontFile.Length == 0)
        {
            throw new InvalidDataException("The font file is empty.");
        }

        _file = fontFile;
        _digest = Convert.ToHexString(SHA256.HashData(fontFile));
    }

    /// <summary>The font beside the content's texts (fonts/), or none when the folder has none.</summary>
    public static Lettering? FromContent(string? contentFolder)
    {
        if (contentFolder == null)
        {
            return null;
        }

        var folder = Path.Combine(contentFolder, "fonts");
        var file = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.otf").Order(StringComparer.Ordinal).FirstOrDefault() : null;
        return file == null ? null : new Lettering(File.ReadAllBytes(file));
    }

    public override string ToString() => "font " + _digest;

    /// <summary>
    /// Paints <paramref name="text"/> on one line, left-aligned in the box and centred on its height, at
    /// <paramref name="size"/> pixels or smaller until it fits the box's width, with a dark shadow under it so it
    /// reads on any colour. A character the font lacks is left out.
    /// </summary>
    public void Paint(Raster target, string text, float left, float top, float width, float height, int size, Rgba colour)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        for (var at = size; at >= 8; at = (int)(at * 0.9f))
        {
            var glyphs = Rasterise(text, at);
            var advance = glyphs.Sum(g => g.Advance);
            if (advance <= width || at * 0.9f < 8)
            {
                var x = left;
                var y = top + ((height - at) / 2f);
                var shadow = new Rgba(0, 0, 0, 150);
                foreach (var g in glyphs)
                {
                    Blit(target, g, x + Math.Max(1, at / 16), y + Math.Max(1, at / 16), shadow, left + width);
                    Blit(target, g, x, y, colour, left + width);
                    x += g.Advance;
                }

                return;
            }
        }
    }

    private readonly record struct Glyph(int Width, int Height, int OffsetX, int OffsetY, int Advance, byte[] Coverage);

    private List<Glyph> Rasterise(string text, int size)
    {
        var codepoints = new List<int>();
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            codepoints.Add(char.ConvertToUtf32(text, i));
        }

        var glyphs = new List<Glyph>(codepoints.Count);
        lock (Gate)
        {
            foreach (var codepoint in codepoints)
            {
                var cp = codepoint;
                GlyphInfo* info;
                fixed (byte* bytes = _file)
                {
                    info = RL.LoadFontData(bytes, _file.Length, size, &cp, 1, FontType.Default);
                }

                if (info is null)
                {
                    continue;
                }

                try
                {
                    if (info->Image.Data is not null && info->Image.Format != PixelFormat.UncompressedGrayscale)
                    {
                        RL.ImageFormat(&info->Image, PixelFormat.UncompressedGrayscale);
                    }

                    var image = info->Image;
                    int w = image.Data is null ? 0 : image.Width, h = image.Data is null ? 0 : image.Height;
                    var coverage = new byte[w * h];
                    new ReadOnlySpan<byte>(image.Data, w * h).CopyTo(coverage);
                    glyphs.Add(new Glyph(w, h, info->OffsetX, info->OffsetY, info->AdvanceX != 0 ? info->AdvanceX : w, coverage));
                }
                finally
                {
                    RL.UnloadFontData(info, 1);
                }
            }
        }

        return glyphs;
    }

    private static void Blit(Raster target, Glyph g, float x, float y, Rgba colour, float right)
    {
        int x0 = (int)MathF.Round(x) + g.OffsetX, y0 = (int)MathF.Round(y) + g.OffsetY;
        for (var row = 0; row < g.Height; row++)
        {
            for (var col = 0; col < g.Width; col++)
            {
                var c = g.Coverage[(row * g.Width) + col];
                if (c > 0 && x0 + col < right)
                {
                    target.Blend(x0 + col, y0 + row, colour, c / 255f);
                }
            }
        }
    }
}
