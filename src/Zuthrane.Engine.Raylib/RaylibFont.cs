using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;
using Image = Raylib_cs.Image;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// The game's font rasterised once at <see cref="BaseSize"/> pixels into one atlas; every other size is drawn
/// scaled from it with bilinear filtering. The glyphs are rasterised without the window (<see cref="Rasterise"/>, on
/// any thread, while the window opens); only the atlas's upload needs the GL context.
/// Bold has no font file of its own: it is drawn twice, a fraction of the size apart, and measured that much wider.
/// </summary>
public sealed unsafe class RaylibFont : IFontMetrics, IDisposable
{
    public const int BaseSize = 48;
    private const float BoldExtra = 0.04f;

    // raylib's own padding around each glyph of an atlas it packs.
    private const int Padding = 4;

    private readonly RFont _font;
    // Glyph index by character (the engine's text is UTF-16, one char at a time).
    private readonly int[] _glyphIndex = new int[char.MaxValue + 1];
    private readonly float[] _advance;
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly int _fallback;

    private RaylibFont(RFont font)
    {
        _font = font;
        _advance = new float[font.GlyphCount];
        _source = new Rectangle[font.GlyphCount];
        _offset = new Vector2[font.GlyphCount];
        float pad = font.GlyphPadding;
        int fallback = -1;
        Array.Fill(_glyphIndex, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            if (glyph.Value is >= 0 and <= char.MaxValue) _glyphIndex[glyph.Value] = i;
            if (glyph.Value == '?') fallback = i;
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            _source[i] = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            _offset[i] = new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad);
        }
        _fallback = Math.Max(fallback, 0);
        for (int c = 0; c < _glyphIndex.Length; c++)
            if (_glyphIndex[c] < 0) _glyphIndex[c] = _fallback;
    }

    /// <summary>Loads a font file for the given characters (others fall back to '?'); needs the window.</summary>
    public static RaylibFont Load(string path, IEnumerable<int> codepoints) => Rasterise(path, codepoints).Upload();

    /// <summary>Rasterises the glyphs into an atlas image; needs no window, so it may run beside the window's opening.</summary>
    public static Glyphs Rasterise(string path, IEnumerable<int> codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        int[] cps = codepoints.Distinct().Order().ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = cps)
        {
            glyphs = RL.LoadFontData(bytes, data.Length, BaseSize, points, cps.Length, FontType.Default);
        }
        if (glyphs is null) throw new InvalidDataException($"The font '{path}' could not be loaded.");
        Rectangle* recs = null;
        Image atlas = RL.GenImageFontAtlas(glyphs, &recs, cps.Length, BaseSize, Padding, 0);
        if (atlas.Data is null)
        {
            RL.UnloadFontData(glyphs, cps.Length);
            throw new InvalidDataException($"The font '{path}' could not be packed into an atlas.");
        }
        return new Glyphs(path, glyphs, recs, cps.Length, atlas);
    }

    /// <summary>A font's rasterised glyphs and atlas, not yet on the graphics card.</summary>
    public sealed class Glyphs
    {
        private readonly string _path;
        private readonly GlyphInfo* _glyphs;
        private readonly Rectangle* _recs;
        private readonly int _count;
        private readonly Image _atlas;

        internal Glyphs(string path, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
        {
            _path = path;
            _glyphs = glyphs;
            _recs = recs;
            _count = count;
            _atlas = atlas;
        }

        /// <summary>Frees the glyphs and atlas of a font never uploaded.</summary>
        public void Dispose()
        {
            RL.UnloadImage(_atlas);
            RL.UnloadFontData(_glyphs, _count);
            RL.MemFree(_recs);
        }

        /// <summary>Uploads the atlas (on the window's thread) and gives the font, which owns the glyphs from then on.</summary>
        public RaylibFont Upload()
        {
            Texture2D texture = RL.LoadTextureFromImage(_atlas);
            RL.UnloadImage(_atlas);
            var font = new RFont
            {
                BaseSize = BaseSize,
                GlyphCount = _count,
                GlyphPadding = Padding,
                Texture = texture,
                Recs = _recs,
                Glyphs = _glyphs,
            };
            if (texture.Id == 0)
            {
                RL.UnloadFont(font);
                throw new InvalidDataException($"The font '{_path}' could not be loaded.");
            }
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return new RaylibFont(font);
        }
    }

    /// <summary>Characters to load: those listed in a charset file (one line of text) plus ASCII.</summary>
    public static IEnumerable<int> CharsetOf(string charsetFile)
    {
        var set = new HashSet<int>();
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
        if (File.Exists(charsetFile))
        {
            string text = File.ReadAllText(charsetFile);
            for (int i = 0; i < text.Length; i++)
            {
                int cp = char.ConvertToUtf32(text, i);
                if (char.IsHighSurrogate(text[i])) i++;
                set.Add(cp);
            }
        }
        return set;
    }

    public float Advance(char c, float size, bool bold)
    {
        float a = _advance[Index(c)] * size / BaseSize;
        return bold ? a + size * BoldExtra : a;
    }

    public float LineHeight(float size) => size * 1.25f;

    public float Ascent(float size) => size * 0.95f;

    /// <summary>Draws one character with its top-left at the line's top (window pixels), at a pixel size.</summary>
    public void DrawChar(char c, Vector2 lineTopLeft, float pixelSize, Raylib_cs.Color colour, bool bold)
    {
        // The glyph by the index kept here: raylib's own codepoint drawing looks it up through the whole glyph list.
        int i = Index(c);
        float scale = pixelSize / BaseSize;
        var source = _source[i];
        var target = new Rectangle(lineTopLeft.X + _offset[i].X * scale, lineTopLeft.Y + _offset[i].Y * scale,
            source.Width * scale, source.Height * scale);
        RL.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0, colour);
        if (bold)
        {
            target.X += pixelSize * BoldExtra * 0.6f;
            RL.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0, colour);
        }
    }

    private int Index(char c) => _glyphIndex[c];

    public void Dispose() => RL.UnloadFont(_font);
}
