using System.Numerics;
using Raylib_cs;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// The game's font at <see cref="BaseSize"/> pixels; every other size is drawn scaled from it with bilinear
/// filtering. Glyphs are rasterised the first time a character is measured or drawn (<see cref="GlyphAtlas"/>), so
/// a start costs the few glyphs its first screen shows instead of the whole character set, and the atlas holds only
/// what was shown. Measuring needs no window (and may run on another thread while the window opens, as long as
/// nothing draws); the texture follows the atlas before a glyph is drawn from it, which needs the window.
/// Bold has no font file of its own: it is drawn twice, a fraction of the size apart, and measured that much wider.
/// </summary>
public sealed unsafe class RaylibFont : IFontMetrics, IDisposable
{
    public const int BaseSize = 48;
    private const float BoldExtra = 0.04f;

    private readonly GlyphAtlas _atlas;
    // Rows go up in strips of about this many bytes of grey and alpha.
    private const int UploadStripBytes = 32 * 1024;

    private Texture2D _texture;
    private int _textureGrowths = -1;
    private byte[] _strip = [];

    private RaylibFont(GlyphAtlas atlas)
    {
        _atlas = atlas;
    }

    /// <summary>Reads a font file whose characters outside <paramref name="codepoints"/> draw as '?'.</summary>
    public static RaylibFont Load(string path, IEnumerable<int> codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        GlyphAtlas atlas;
        try
        {
            atlas = new GlyphAtlas(data, BaseSize, codepoints);
        }
        catch (InvalidDataException)
        {
            throw new InvalidDataException($"The font '{path}' could not be loaded.");
        }
        return new RaylibFont(atlas);
    }

    /// <summary>Characters to load: those listed in a charset file (one line of text) plus ASCII, each once, in order.</summary>
    public static IEnumerable<int> CharsetOf(string charsetFile)
    {
        // A plain array, sorted: a set of some 3,400 numbers costs several times their size at every start.
        string text = File.Exists(charsetFile) ? File.ReadAllText(charsetFile) : "";
        var points = new int[0x7F - 0x20 + text.Length];
        int n = 0;
        for (int c = 0x20; c < 0x7F; c++) points[n++] = c;
        for (int i = 0; i < text.Length; i++)
        {
            points[n++] = char.ConvertToUtf32(text, i);
            if (char.IsHighSurrogate(text[i])) i++;
        }
        Array.Sort(points, 0, n);
        int kept = 0;
        for (int i = 0; i < n; i++)
            if (kept == 0 || points[i] != points[kept - 1]) points[kept++] = points[i];
        return kept == points.Length ? points : points[..kept];
    }

    public float Advance(char c, float size, bool bold)
    {
        float a = _atlas[_atlas.IndexOf(c)].Advance * size / BaseSize;
        return bold ? a + size * BoldExtra : a;
    }

    public float LineHeight(float size) => size * 1.25f;

    public float Ascent(float size) => size * 0.95f;

    /// <summary>
    /// Draws one character with its top-left at the line's top (window pixels), at a pixel size; returns its advance
    /// at that size (what <see cref="Advance"/> says), so a line drawn needs one look-up per character.
    /// </summary>
    public float DrawChar(char c, Vector2 lineTopLeft, float pixelSize, Raylib_cs.Color colour, bool bold)
    {
        // The glyph by the index kept here: raylib's own codepoint drawing looks it up through the whole glyph list.
        ref readonly var glyph = ref _atlas[_atlas.IndexOf(c)];
        SyncTexture();
        float scale = pixelSize / BaseSize;
        var source = glyph.Source;
        var target = new Rectangle(lineTopLeft.X + glyph.Offset.X * scale, lineTopLeft.Y + glyph.Offset.Y * scale,
            source.Width * scale, source.Height * scale);
        RL.DrawTexturePro(_texture, source, target, Vector2.Zero, 0, colour);
        float advance = glyph.Advance * pixelSize / BaseSize;
        if (bold)
        {
            target.X += pixelSize * BoldExtra * 0.6f;
            RL.DrawTexturePro(_texture, source, target, Vector2.Zero, 0, colour);
            advance += pixelSize * BoldExtra;
        }
        return advance;
    }

    // New glyphs go up as the rows they were written to; a grown atlas is a new texture. Quads already batched keep
    // their regions, which a new glyph never overwrites, but a texture given up must be drawn from first.
    private void SyncTexture()
    {
        if (!_atlas.TakeChangedRows(out int from, out int count)) return;
        if (_textureGrowths != _atlas.Growths)
        {
            if (_texture.Id != 0)
            {
                Rlgl.DrawRenderBatchActive();
                RL.UnloadTexture(_texture);
            }
            // Made empty and filled strip by strip below: no grey-and-alpha copy of the whole atlas at once.
            var image = new Image { Data = null, Width = _atlas.Width, Height = _atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(_texture, TextureFilter.Bilinear);
            _textureGrowths = _atlas.Growths;
            (from, count) = (0, _atlas.Height);
        }
        UploadRows(from, count);
    }

    // The atlas keeps alpha only; the texture takes white and that alpha, a strip of rows at a time.
    private void UploadRows(int from, int count)
    {
        int width = _atlas.Width;
        int stripRows = Math.Max(1, UploadStripBytes / (width * 2));
        if (_strip.Length < stripRows * width * 2) _strip = new byte[stripRows * width * 2];
        var alpha = _atlas.Pixels;
        for (int row = from; row < from + count; row += stripRows)
        {
            int rows = Math.Min(stripRows, from + count - row);
            var source = alpha.AsSpan(row * width, rows * width);
            for (int i = 0; i < source.Length; i++)
            {
                _strip[2 * i] = 255;
                _strip[2 * i + 1] = source[i];
            }
            fixed (byte* strip = _strip)
            {
                RL.UpdateTextureRec(_texture, new Rectangle(0, row, width, rows), strip);
            }
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0) RL.UnloadTexture(_texture);
        _texture = default;
    }
}
