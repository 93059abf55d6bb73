using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// A font's glyphs rasterised the first time a character is measured or drawn, and packed in rows into one
/// picture of coverage (alpha) that doubles in size when it is full (up to <see cref="MaxSize"/>). A start therefore
/// rasterises only what its first screens show, not the whole character set. Needs no window: the font uploads
/// the rows that changed (<see cref="TakeChangedRows"/>).
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    /// <summary>Transparent pixels around each glyph, so that bilinear filtering never reads a neighbour.</summary>
    public const int Padding = 4;

    public const int StartSize = 512;
    public const int MaxSize = 4096;

    // Characters in blocks of 256, a block made when one of its characters is first asked for: text uses a few
    // blocks of the 256, so a table for every character would be mostly empty.
    private const int BlockBits = 8;
    private const int BlockSize = 1 << BlockBits;

    private readonly byte[] _file;
    private readonly int _baseSize;
    // One bit per character of the set.
    private readonly ulong[] _inCharset = new ulong[(char.MaxValue + 1) / 64];
    // Glyph number by character, by block: -1 not rasterised yet.
    private readonly int[]?[] _glyphOf = new int[]?[(char.MaxValue + 1) / BlockSize];
    private readonly List<Glyph> _glyphs = new();
    private int _x, _y, _rowHeight;
    private int _changedFrom = int.MaxValue, _changedTo;
    private readonly int _fallback;

    /// <summary>Where a glyph lies in the atlas (padding included), where to draw it from the line's top, and how far it moves the pen.</summary>
    public readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance);

    public GlyphAtlas(byte[] fontFile, int baseSize, IEnumerable<int> charset)
    {
        if (!HasSoundTableDirectory(fontFile)) throw new InvalidDataException("The file is not a font.");
        _file = fontFile;
        _baseSize = baseSize;
        foreach (int cp in charset)
            if (cp is >= 0 and <= char.MaxValue) _inCharset[cp >> 6] |= 1UL << cp;
        _inCharset['?' >> 6] |= 1UL << '?';
        Width = Height = StartSize;
        Pixels = NewPixels(Width, Height);
        _fallback = Rasterise('?');
        if (_fallback < 0) throw new InvalidDataException("The font has no glyphs.");
        GlyphSlot('?') = _fallback;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>
    /// Alpha per pixel, row by row. The texture made from it is white with this alpha (the text is tinted), so the
    /// white is not kept here: the font adds it as it uploads rows.
    /// </summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Counts the times the picture grew: a new size needs a new texture.</summary>
    public int Growths { get; private set; }

    public int GlyphCount => _glyphs.Count;

    /// <summary>The glyph of a character, rasterised now if it has not been; characters outside the set draw as '?'.</summary>
    public int IndexOf(char c)
    {
        if (_glyphOf[c >> BlockBits] is { } block && block[c & (BlockSize - 1)] is var known and >= 0) return known;
        ref int slot = ref GlyphSlot(c);
        if ((_inCharset[c >> 6] & (1UL << c)) == 0) return slot = _fallback;
        int g = Rasterise(c);
        return slot = g < 0 ? _fallback : g;
    }

    private ref int GlyphSlot(char c)
    {
        ref var block = ref _glyphOf[c >> BlockBits];
        if (block is null)
        {
            block = new int[BlockSize];
            Array.Fill(block, -1);
        }
        return ref block[c & (BlockSize - 1)];
    }

    public ref readonly Glyph this[int index] => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_glyphs)[index];

    /// <summary>The rows written since the last call (from, count), or false when none were.</summary>
    public bool TakeChangedRows(out int from, out int count)
    {
        from = _changedFrom;
        count = _changedTo - _changedFrom;
        _changedFrom = int.MaxValue;
        _changedTo = 0;
        return count > 0;
    }

    private int Rasterise(char c)
    {
        int codepoint = c;
        GlyphInfo* info;
        fixed (byte* bytes = _file)
        {
            info = RL.LoadFontData(bytes, _file.Length, _baseSize, &codepoint, 1, FontType.Default);
        }
        if (info is null) return -1;
        try
        {
            if (info->Image.Format != PixelFormat.UncompressedGrayscale && info->Image.Data is not null)
                RL.ImageFormat(&info->Image, PixelFormat.UncompressedGrayscale);
            var image = info->Image;
            int w = image.Data is null ? 0 : image.Width, h = image.Data is null ? 0 : image.Height;
            if (!Place(w + 2 * Padding, h + 2 * Padding, out int x, out int y)) return -1;
            var source = (byte*)image.Data;
            for (int row = 0; row < h; row++)
            {
                new ReadOnlySpan<byte>(source + row * w, w).CopyTo(Pixels.AsSpan((y + Padding + row) * Width + x + Padding));
            }
            Changed(y, y + h + 2 * Padding);
            _glyphs.Add(new Glyph(
                new Rectangle(x, y, w + 2 * Padding, h + 2 * Padding),
                new Vector2(info->OffsetX - Padding, info->OffsetY - Padding),
                info->AdvanceX != 0 ? info->AdvanceX : w));
            return _glyphs.Count - 1;
        }
        finally
        {
            RL.UnloadFontData(info, 1);
        }
    }

    // Rows of glyphs, left to right; a glyph that fits in no row starts a new one, or the picture grows.
    private bool Place(int w, int h, out int x, out int y)
    {
        while (true)
        {
            if (_x + w > Width)
            {
                _y += _rowHeight;
                _x = 0;
                _rowHeight = 0;
            }
            if (w <= Width && _y + h <= Height)
            {
                x = _x;
                y = _y;
                _x += w;
                _rowHeight = Math.Max(_rowHeight, h);
                return true;
            }
            if (Width >= MaxSize)
            {
                x = y = 0;
                return false;
            }
            Grow();
        }
    }

    // Doubles both sides, keeping every glyph where it was; the rows placed so far may now run on to the right.
    private void Grow()
    {
        int width = Width * 2, height = Height * 2;
        var pixels = NewPixels(width, height);
        for (int row = 0; row < Height; row++)
            Buffer.BlockCopy(Pixels, row * Width, pixels, row * width, Width);
        Pixels = pixels;
        Width = width;
        Height = height;
        Growths++;
        Changed(0, height);
    }

    private void Changed(int fromRow, int toRow)
    {
        _changedFrom = Math.Min(_changedFrom, fromRow);
        _changedTo = Math.Max(_changedTo, toRow);
    }

    private static byte[] NewPixels(int width, int height) => new byte[width * height];

    /// <summary>
    /// Whether the file starts as a TrueType or OpenType font whose table records all lie inside it. The rasteriser
    /// trusts the header: it walks as many table records as the header counts, so a file that is not a font sent it
    /// reading far past the file's end, into whatever memory followed (and now and then off the mapped memory).
    /// </summary>
    internal static bool HasSoundTableDirectory(ReadOnlySpan<byte> file)
    {
        const int HeaderSize = 12, RecordSize = 16;
        if (file.Length < HeaderSize) return false;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u or 0x31000000u or 0x74797031u)) return false; // 1.0, OTTO, true, "1", typ1
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || HeaderSize + (long)tables * RecordSize > file.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderSize + i * RecordSize, RecordSize);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return false;
        }
        return true;
    }
}
