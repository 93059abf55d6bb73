using System.Buffers.Binary;
using System.Text;

namespace Zuthrane.Protocol.Json;

/// <summary>
/// Short ASCII texts that recur across the rows of a table, kept so that a repeat gives back the string made the
/// first time instead of a new one. A slot holds the last text whose bytes fell on it; readers on other threads may
/// replace it at any time, which costs a string, never a wrong one (a hit is checked byte for byte).
/// </summary>
internal sealed class SharedStrings
{
    private const int MaxLength = 64;
    private readonly string?[] _slots = new string?[512];

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxLength || !Ascii.IsValid(utf8))
        {
            return Encoding.UTF8.GetString(utf8);
        }

        ref var slot = ref _slots[Slot(utf8)];
        var known = slot;
        if (known is not null && known.Length == utf8.Length && Ascii.Equals(utf8, known))
        {
            return known;
        }

        var made = Encoding.ASCII.GetString(utf8);
        slot = made;
        return made;
    }

    // From the length and eight bytes at each end and in the middle, where these texts differ (numbers, suffixes).
    private int Slot(ReadOnlySpan<byte> utf8)
    {
        ulong head, tail;
        if (utf8.Length >= 8)
        {
            head = BinaryPrimitives.ReadUInt64LittleEndian(utf8);
            tail = BinaryPrimitives.ReadUInt64LittleEndian(utf8[^8..]);
            if (utf8.Length > 16)
            {
                tail ^= BinaryPrimitives.ReadUInt64LittleEndian(utf8[(utf8.Length / 2 - 4)..]) * 0x165667B19E3779F9UL;
            }
        }
        else
        {
            head = 0;
            foreach (var b in utf8)
            {
                head = (head << 8) | b;
            }

            tail = 0;
        }

        var mixed = (head * 0x9E3779B97F4A7C15UL) ^ (tail * 0xC2B2AE3D27D4EB4FUL) ^ (ulong)utf8.Length;
        return (int)((mixed ^ (mixed >> 29)) & (ulong)(_slots.Length - 1));
    }
}
