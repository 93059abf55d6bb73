/*
 * Works out the channel count, sample rate and length in sample frames of a WAV file without
 * decoding any samples. Read checks the RIFF/WAVE signature, then walks the chunks from byte 12,
 * keeping the format fields until the data chunk supplies the byte count. It returns at that
 * chunk, so nothing after it is looked at. Input that fails a check raises a FormatException.
 */
using System.Buffers.Binary;

namespace Zuthrane.Engine.Audio;

/// <summary>Reads the "fmt " and "data" chunks of a RIFF/WAVE file.</summary>
internal static class WavHeader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioHeaderInfo Read(ReadOnlySpan<byte> file)
    {
        // The length test comes first so that the slices cannot run past a short file. The RIFF
        // size in bytes 4 to 7 is not checked.
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new FormatException("not a RIFF/WAVE file");
        }
        ushort format = 0, channels = 0, blockAlign = 0;
        uint rate = 0;
        var haveFormat = false;
        var position = 12;
        while (position + 8 <= file.Length)
        {
            var id = file.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(position + 4)..]);
            var body = position + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                // Only the first 16 bytes of the chunk are read, so longer format chunks pass too.
                if (size < 16 || body + 16 > file.Length)
                {
                    throw new FormatException("WAV format chunk is too short");
                }
                format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                rate = BinaryPrimitives.ReadUInt32LittleEndian(file[(body + 4)..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 12)..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                {
                    throw new FormatException("WAV data chunk comes before its format chunk");
                }
                if (format != FormatPcm && format != FormatFloat && format != FormatExtensible)
                {
                    throw new FormatException($"WAV sample format {format} is not supported (only PCM and float)");
                }
                // A zero block size would break the division below, and a rate above int.MaxValue
                // would not survive the cast.
                if (channels == 0 || rate == 0 || blockAlign == 0 || rate > int.MaxValue)
                {
                    throw new FormatException("WAV format chunk has zero channels, rate or block size");
                }
                // Recorders that stream WAV write a placeholder size; what the file really holds counts.
                var available = (long)file.Length - body;
                var dataLength = Math.Min(size, available);
                // Counts whole frames only: 1002 bytes at 4 bytes a block give 250, and the last 2
                // bytes are dropped.
                return new AudioHeaderInfo(channels, (int)rate, dataLength / blockAlign);
            }
            // Chunks are padded to an even length.
            position = (int)Math.Min(int.MaxValue, body + (long)size + (size & 1));
        }
        throw new FormatException(haveFormat ? "WAV file has no data chunk" : "WAV file has no format chunk");
    }
}
