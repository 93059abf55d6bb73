/*
 * Encodes a Raster as a complete PNG in memory. Encode writes the signature and then the IHDR,
 * IDAT and IEND chunks, in the order the format demands; WriteChunk frames each with its length,
 * type and checksum. Pixels go out as they are stored, which works because Raster keeps colour not
 * multiplied by alpha, as PNG expects.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zuthrane.Content.Art;

/// <summary>Writes 8-bit RGBA pictures as PNG files (no palette, no interlace).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Raster raster)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, raster.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], raster.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // The inner using ends before ToArray is called, because disposing the compressor
            // writes its last block and checksum; leaveOpen keeps the buffer open meanwhile.
            using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                int stride = raster.Width * 4;
                for (int y = 0; y < raster.Height; y++)
                {
                    // Each row needs its own filter byte, so a 96-pixel row takes 1 + 384 bytes
                    // before compression.
                    z.WriteByte(0); // filter: none
                    z.Write(raster.Pixels, y * stride, stride);
                }
            }
            WriteChunk(output, "IDAT", compressed.ToArray());
        }
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>
    /// The type must be four ASCII characters; a shorter one throws.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        output.Write(buffer);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        // The checksum runs over type and data, not the length, so the second Update continues
        // from the first. The start value and the final inversion are part of PNG's CRC-32.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(buffer, crc);
        output.Write(buffer);
    }

    private static class Crc32
    {
        private static readonly uint[] Table = BuildTable();

        private static uint[] BuildTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }

        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (byte b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
