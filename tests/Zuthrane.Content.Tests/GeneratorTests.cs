/*
 * Exercises the content generator's pictures, lettering and sounds by producing them and examining
 * the resulting bytes or pixels. Files go below a temporary folder that is new for each test case,
 * since xUnit constructs the class again for each and Dispose deletes the folder. DecodeRgba takes
 * a PNG apart by hand, so the picture test does not depend on the generator to read its own
 * output. Repeatability is checked by painting twice and comparing the encoded bytes, and unusable
 * paths must be refused with an ArgumentException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Zuthrane.Content;
using Zuthrane.Content.Art;
using Zuthrane.Content.Sound;

namespace Zuthrane.Content.Tests;

public sealed class GeneratorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zuthrane-art-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(PictureKind.Monster, 256, 256)]
    [InlineData(PictureKind.MonsterIcon, 128, 128)]
    [InlineData(PictureKind.Egg, 192, 192)]
    [InlineData(PictureKind.Background, 750, 1334)]
    [InlineData(PictureKind.Banner, 700, 260)]
    [InlineData(PictureKind.GachaBanner, 690, 300)]
    [InlineData(PictureKind.PvpBanner, 702, 150)]
    public void Pictures_are_valid_png_of_the_expected_size(PictureKind kind, int width, int height)
    {
        string path = ContentGenerator.WritePicture(_root, new PictureRequest("sprites/test/pic", kind, Seed: 7, Element: 2, Rarity: 4));
        var (w, h, pixels) = DecodeRgba(File.ReadAllBytes(path));
        Assert.Equal((width, height), (w, h));
        // Something was drawn, and not everything is one colour.
        Assert.Contains(pixels.Chunk(4), p => p[3] == 255);
        // Alpha is left out of the comparison, so one colour at many opacities does not count as
        // many colours.
        Assert.True(pixels.Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 10);
    }

    [Fact]
    public void A_banners_words_are_painted_the_same_every_time_along_its_lower_left()
    {
        var font = Lettering.FromContent(ContentPaths.Content)!;
        // Only the text varies between calls, so any pixel that differs from the wordless banner
        // belongs to the words.
        Raster Paint(string? text) => PicturePainter.Paint(new PictureRequest("sprites/pvp/test", PictureKind.PvpBanner, 501, 2) { Text = text, Font = font });
        var words = Paint("フリーバトル");
        Assert.Equal(PngEncoder.Encode(words), PngEncoder.Encode(Paint("フリーバトル")));
        var plain = Paint(null);
        var changed = Enumerable.Range(0, words.Height).SelectMany(y => Enumerable.Range(0, words.Width).Select(x => (x, y)))
            .Where(p => words.GetPixel(p.x, p.y) != plain.GetPixel(p.x, p.y)).ToList();
        // The minimum also keeps the check below from passing on an empty list. For a banner of
        // 702 by 150 that check allows x below 456.3 and y above 75, with y counted downwards.
        Assert.True(changed.Count > 500, $"{changed.Count} pixels of words");
        // Below the season's name, clear of the rivals on the right.
        Assert.All(changed, p => Assert.True(p.x < words.Width * 0.65f && p.y > words.Height * 0.5f, $"a word's pixel at {p}"));
    }

    [Fact]
    public void Same_request_gives_same_bytes_and_other_seeds_other_creatures()
    {
        var a = PngEncoder.Encode(CreaturePainter.Paint(11, 3, 2));
        var b = PngEncoder.Encode(CreaturePainter.Paint(11, 3, 2));
        // Only the first argument, the seed, changes here.
        var c = PngEncoder.Encode(CreaturePainter.Paint(12, 3, 2));
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sprites/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("sprites\\x")]
    [InlineData("")]
    public void Paths_outside_the_root_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => ContentGenerator.WritePicture(_root, new PictureRequest(path, PictureKind.Gem)));
        // Both "../outside" and "sprites/../../outside" would land beside the root, so its parent
        // folder is searched for a file left behind.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_root)!, "outside*"));
    }

    [Theory]
    [InlineData(SoundKind.Tone, 0.25f)]
    [InlineData(SoundKind.Noise, 0.1f)]
    [InlineData(SoundKind.Chime, 0.6f)]
    [InlineData(SoundKind.MusicLoop, 8f)]
    public void Sounds_are_wav_files_of_the_asked_length_that_start_and_end_silent(SoundKind kind, float seconds)
    {
        string path = ContentGenerator.WriteSound(_root, new SoundRequest("se/test", kind, 440, 880, seconds, Seed: 1));
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The fixed offsets fit a plain 44-byte WAV header: the sample rate at 24, the data length
        // at 40 and the first sample at 44. An extra chunk before the data would shift them.
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(ToneSynth.SampleRate, rate);
        // Samples are 16-bit mono, two bytes each: at a rate of 1,000, 500 bytes would last 0.25
        // seconds. Two decimals leave room for rounding to whole samples.
        Assert.Equal(seconds, dataBytes / 2f / rate, 2);
        short first = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44));
        short last = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(bytes.Length - 2));
        // Out of a peak of 32,767, the start may be off by 200 and the end by 2,000. The cast to
        // int matters because Math.Abs throws on the lowest short.
        Assert.InRange(Math.Abs((int)first), 0, 200);
        Assert.InRange(Math.Abs((int)last), 0, 2000);
    }

    /// <summary>Decodes the encoder's own output (filter 0, RGBA8) to check what it wrote.</summary>
    private static (int Width, int Height, byte[] Pixels) DecodeRgba(byte[] png)
    {
        // The eight bytes that open every PNG file; the chunks start right after them.
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        int pos = 8, width = 0, height = 0;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before decompressing.
        using var idat = new MemoryStream();
        while (pos < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8 and, below, colour type 6 mean four bytes a pixel, which the size
                // arithmetic further down relies on.
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            else if (type == "IDAT") idat.Write(data);
            // A chunk is length, type, data and checksum, so 12 bytes surround the data: the
            // 13-byte IHDR at 8 leads to the next chunk at 33. The checksum is skipped unverified.
            pos += 12 + length;
        }
        // Writing left the stream at its end, where the decompressor would find nothing to read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus its pixels: 256 by 256 gives 256 * 1,025 = 262,400
        // bytes.
        Assert.Equal(height * (width * 4 + 1), rows.Length);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Filter 0 means the row is stored as it is. Any other filter would have to be undone
            // before the plain copy below gave true colours.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Array.Copy(rows, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        }
        return (width, height, pixels);
    }
}
