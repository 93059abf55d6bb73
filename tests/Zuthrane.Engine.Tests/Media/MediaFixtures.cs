/*
 * Builds media files byte by byte so that the tests need no files on disk and know the exact size,
 * rate and length they should read back. Png frames its parts through Chunk and OggVorbis through
 * OggPage, while Wav writes one fixed 44-byte header followed by silence. The Ogg pages carry zero
 * bytes where audio would be, which is enough to find the format and length but not to decode
 * sound. Each call returns a new array, so a test may damage its copy freely.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zuthrane.Engine.Tests.Media;

/// <summary>Small, real files built in memory: a PNG, a PCM WAV and an Ogg Vorbis skeleton.</summary>
internal static class MediaFixtures
{
    public static byte[] Png(int width, int height)
    {
        var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        // PNG stores numbers big-endian. The last three header bytes (compression, filter and
        // interlace method) stay 0.
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        Chunk(output, "IHDR", ihdr);
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Each PNG row starts with a filter byte, 0 for none, followed by 4 bytes per pixel. A
            // 4x4 image is 4 * (1 + 16) = 68 bytes before packing.
            raw.WriteByte(0);
            raw.Write(new byte[width * 4]);
        }
        var packed = new MemoryStream();
        // The stream must be closed before packed is read, because closing writes the last data
        // and the checksum; leaveOpen keeps packed usable after that.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }
        Chunk(output, "IDAT", packed.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    public static byte[] Wav(float seconds, int rate = 44100, int channels = 2, int bits = 16)
    {
        var frames = (int)Math.Round(seconds * rate);
        // Bytes per frame over all channels: 2 channels of 16 bits make 4. So 0.2 s at 22050 Hz,
        // mono, 8 bits is 4410 frames and 4410 bytes.
        var block = channels * bits / 8;
        var data = frames * block;
        var file = new byte[44 + data];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8 leading bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * block);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)block);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], (short)bits);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        return file;
    }

    /// <summary>An Ogg stream whose first page holds a Vorbis identification header and whose last page ends at <paramref name="frames"/>.</summary>
    public static byte[] OggVorbis(long frames, int rate = 48000, int channels = 2)
    {
        var id = new byte[30];
        // Packet type 1 marks the identification header. The version in bytes 7 to 10 stays 0,
        // which puts the channel count at 11 and the rate at 12.
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        var output = new MemoryStream();
        OggPage(output, 0, id);
        // Granule -1 means that no packet ends on this page, so a reader must not take it for a
        // position.
        OggPage(output, -1, new byte[40]);
        OggPage(output, frames / 2, new byte[100]);
        OggPage(output, frames, new byte[60]);
        return output.ToArray();
    }

    private static void OggPage(Stream output, long granule, byte[] body)
    {
        var header = new byte[27];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(14), 0x1234);
        var segments = new List<byte>();
        var left = body.Length;
        // Ogg splits a body into segments of up to 255 bytes: 300 bytes give 255 and 45. The loop
        // runs at least once so that an empty body still gets a segment of length 0. The count has
        // to fit in one byte, which limits a body to 255 * 255 bytes.
        do
        {
            var n = Math.Min(255, left);
            segments.Add((byte)n);
            left -= n;
        }
        while (left > 0);
        header[26] = (byte)segments.Count;
        output.Write(header);
        output.Write(segments.ToArray());
        output.Write(body);
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length, and the length counts the
        // data alone.
        var crc = Zuthrane.Engine.Assets.Crc32.Compute([.. typeBytes, .. data]);
        Span<byte> c = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(c, crc);
        output.Write(c);
    }
}
