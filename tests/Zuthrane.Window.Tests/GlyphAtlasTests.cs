using Raylib_cs;
using Zuthrane.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Glyphs rasterised one by one as text needs them, against the atlas raylib packs from the whole character set at
/// once: the same pixels, offsets and advances, also after the atlas has grown, and '?' for what the set lacks.
/// </summary>
public sealed unsafe class GlyphAtlasTests
{
    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    [Fact]
    public void Glyphs_rasterised_on_demand_match_the_whole_set_packed_at_once()
    {
        var font = File.ReadAllBytes(Path.Combine(FontFolder, "Mplus1-Regular-subset.otf"));
        var charset = RaylibFont.CharsetOf(Path.Combine(FontFolder, "charset.txt")).ToHashSet();
        // ASCII, kana and several hundred other characters of the set: enough to make the atlas grow twice.
        var chars = charset.Where(c => c <= char.MaxValue).Order().Take(700).Select(c => (char)c)
            .Concat("ラベルの名前?").Distinct().ToArray();
        var atlas = new GlyphAtlas(font, RaylibFont.BaseSize, charset);
        var first = atlas.IndexOf(chars[0]);
        var firstPixels = Region(atlas, atlas[first].Source);
        foreach (var c in chars) atlas.IndexOf(c);
        Assert.True(atlas.Growths >= 2, $"the atlas grew {atlas.Growths} times");
        Assert.Equal(firstPixels, Region(atlas, atlas[first].Source));

        int[] codepoints = chars.Select(c => (int)c).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* bytes = font)
        fixed (int* points = codepoints)
        {
            glyphs = RL.LoadFontData(bytes, font.Length, RaylibFont.BaseSize, points, codepoints.Length, FontType.Default);
        }
        Rectangle* recs = null;
        var reference = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, RaylibFont.BaseSize, GlyphAtlas.Padding, 0);
        try
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                var glyph = atlas[atlas.IndexOf(chars[i])];
                var rec = recs[i];
                Assert.Equal(glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : rec.Width, glyph.Advance);
                Assert.Equal(glyphs[i].OffsetX - GlyphAtlas.Padding, glyph.Offset.X);
                Assert.Equal(glyphs[i].OffsetY - GlyphAtlas.Padding, glyph.Offset.Y);
                Assert.Equal(rec.Width + 2 * GlyphAtlas.Padding, glyph.Source.Width);
                Assert.Equal(rec.Height + 2 * GlyphAtlas.Padding, glyph.Source.Height);
                var expected = new byte[(int)glyph.Source.Width * (int)glyph.Source.Height];
                for (int y = 0; y < (int)glyph.Source.Height; y++)
                for (int x = 0; x < (int)glyph.Source.Width; x++)
                {
                    int rx = (int)rec.X - GlyphAtlas.Padding + x, ry = (int)rec.Y - GlyphAtlas.Padding + y;
                    expected[y * (int)glyph.Source.Width + x] = rx < 0 || ry < 0 || rx >= reference.Width || ry >= reference.Height
                        ? (byte)0
                        : ((byte*)reference.Data)[(ry * reference.Width + rx) * 2 + 1];
                }
                Assert.True(expected.SequenceEqual(Region(atlas, glyph.Source)), $"glyph '{chars[i]}' differs from the packed atlas");
            }
        }
        finally
        {
            RL.UnloadImage(reference);
            RL.UnloadFontData(glyphs, codepoints.Length);
            RL.MemFree(recs);
        }

        // Outside the set, and not asked for twice: the '?' glyph, and nothing rasterised.
        int count = atlas.GlyphCount;
        Assert.Equal(atlas.IndexOf('?'), atlas.IndexOf('\u2603'));
        Assert.Equal(count, atlas.GlyphCount);
        atlas.IndexOf(chars[5]);
        Assert.Equal(count, atlas.GlyphCount);
    }

    // Files that are no font are refused before the rasteriser reads them: it trusts the header's count of table
    // records, and "not a font" counts 24,864 of them in a 10-byte file.
    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("header only")]
    [InlineData("more records than the file holds")]
    [InlineData("a table past the end")]
    [InlineData("no tables")]
    public void A_file_that_is_no_font_is_refused_before_it_is_read_as_one(string kind)
    {
        var real = File.ReadAllBytes(Path.Combine(FontFolder, "Mplus1-Regular-subset.otf"));
        Assert.True(GlyphAtlas.HasSoundTableDirectory(real));
        byte[] file = kind switch
        {
            "empty" => [],
            "text" => "not a font"u8.ToArray(),
            "header only" => real[..12],
            "more records than the file holds" => real[..(12 + 16)],
            "a table past the end" => real[..(real.Length / 2)],
            _ => [.. real[..4], 0, 0, .. real[6..12]],
        };
        Assert.False(GlyphAtlas.HasSoundTableDirectory(file));
        Assert.Throws<InvalidDataException>(() => new GlyphAtlas(file, RaylibFont.BaseSize, [65]));
    }

    // A glyph's alpha values, row by row.
    private static byte[] Region(GlyphAtlas atlas, Rectangle source)
    {
        int w = (int)source.Width, h = (int)source.Height;
        var region = new byte[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            region[y * w + x] = atlas.Pixels[((int)source.Y + y) * atlas.Width + (int)source.X + x];
        return region;
    }
}
