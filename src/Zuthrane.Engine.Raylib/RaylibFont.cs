using System.Numerics;
using System.Runtime.InteropServices;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// The game's font rasterised once at <see cref="BaseSize"/> pixels into one atlas; every other size is drawn
/// scaled from it with bilinear filtering. Needs the window (a GL context) to exist.
/// Bold has no font file of its own: it is drawn twice, a fraction of the size apart, and measured that much wider.
/// </summary>
public sealed unsafe class RaylibFont : IFontMetrics, IDisposable
{
    public const int BaseSize = 48;
    private const float BoldExtra = 0.04f;

    private readonly RFont _font;
    private readonly Dictionary<int, int> _glyphIndex = new();
    private readonly float[] _advance;
    private readonly int _fallback;

    private RaylibFont(RFont font)
    {
        _font = font;
        _advance = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _glyphIndex[glyph.Value] = i;
            _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        _fallback = _glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    /// <summary>Loads a font file for the given characters (others fall back to '?').</summary>
    public static RaylibFont Load(string path, IEnumerable<int> codepoints)
    {
        byte[] data = File.ReadAllBytes(path);
        int[] cps = codepoints.Distinct().Order().ToArray();
        string ext = Path.GetExtension(path).ToLowerInvariant();
        RFont font = RL.LoadFontFromMemory(ext, data, BaseSize, cps, cps.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
            throw new InvalidDataException($"The font '{path}' could not be loaded.");
        RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
        return new RaylibFont(font);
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
        int cp = c;
        RL.DrawTextCodepoint(_font, cp, lineTopLeft, pixelSize, colour);
        if (bold) RL.DrawTextCodepoint(_font, cp, lineTopLeft + new Vector2(pixelSize * BoldExtra * 0.6f, 0), pixelSize, colour);
    }

    private int Index(char c) => _glyphIndex.TryGetValue(c, out int i) ? i : _fallback;

    public void Dispose() => RL.UnloadFont(_font);
}
