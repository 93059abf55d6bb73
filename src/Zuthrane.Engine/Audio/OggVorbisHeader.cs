using System.Buffers.Binary;

namespace Zuthrane.Engine.Audio;

/// <summary>
/// Reads the channel count and rate from the Vorbis identification header of the first Ogg page and the length
/// from the granule position (the last sample frame) of the last page of that stream.
/// </summary>
internal static class OggVorbisHeader
{
    private const int PageHeaderLength = 27;

    public static AudioHeaderInfo Read(ReadOnlySpan<byte> file)
    {
        var position = 0;
        var channels = 0;
        var rate = 0;
        uint serial = 0;
        long lastGranule = -1;
        var first = true;
        while (position + PageHeaderLength <= file.Length)
        {
            if (!file.Slice(position, 4).SequenceEqual("OggS"u8))
            {
                throw new FormatException($"Ogg page expected at byte {position}");
            }
            var granule = BinaryPrimitives.ReadInt64LittleEndian(file[(position + 6)..]);
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(file[(position + 14)..]);
            int segments = file[position + 26];
            if (position + PageHeaderLength + segments > file.Length)
            {
                throw new FormatException("Ogg page header is cut off");
            }
            var bodyLength = 0;
            for (var i = 0; i < segments; i++)
            {
                bodyLength += file[position + PageHeaderLength + i];
            }
            var body = position + PageHeaderLength + segments;
            if (body + bodyLength > file.Length)
            {
                throw new FormatException("Ogg page body is cut off");
            }
            if (first)
            {
                // Identification header: packet type 1, "vorbis", u32 version, u8 channels, u32 rate.
                var packet = file.Slice(body, bodyLength);
                if (packet.Length < 16 || packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
                {
                    throw new FormatException("Ogg stream is not Vorbis");
                }
                channels = packet[11];
                var r = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
                if (channels == 0 || r == 0 || r > int.MaxValue)
                {
                    throw new FormatException("Vorbis header has zero channels or rate");
                }
                rate = (int)r;
                serial = pageSerial;
                first = false;
            }
            else if (pageSerial == serial && granule >= 0)
            {
                // -1 marks a page on which no packet ends.
                lastGranule = granule;
            }
            position = body + bodyLength;
        }
        if (first)
        {
            throw new FormatException("Ogg file has no complete page");
        }
        return new AudioHeaderInfo(channels, rate, Math.Max(0, lastGranule));
    }
}
