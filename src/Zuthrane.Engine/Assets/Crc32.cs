/*
 * Computes the checksum that the bundle writer stores and the reader compares, byte by byte
 * through a lookup table built once.
 */
namespace Zuthrane.Engine.Assets;

/// <summary>CRC-32 (IEEE 802.3, reflected, polynomial 0xEDB88320), as zip and PNG use it.</summary>
internal static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var c = i;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first, so Table[i] holds the effect of a whole byte.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[i] = c;
        }
        return table;
    }

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
