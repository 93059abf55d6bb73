namespace Zuthrane.Engine.Assets;

/// <summary>
/// Layout of a bundle file (all integers little-endian):
/// <code>
///  0  4 bytes  magic "ZTHB"
///  4  u16      format version (1)
///  6  u16      reserved, 0
///  8  u32      entry count
/// 12  u32      table length in bytes (the table starts at byte 20)
/// 16  u32      CRC-32 of the table
/// 20  table:   bundle name (u16 byte length + UTF-8), then per entry:
///              name (u16 byte length + UTF-8), u8 kind, u8 flags, u64 offset, u64 length, u32 CRC-32 of the payload
///     payloads, each at its offset
/// </code>
/// The table has its own checksum so that a damaged name or offset is caught before any payload is read.
/// </summary>
internal static class AssetBundleFormat
{
    public static ReadOnlySpan<byte> Magic => "ZTHB"u8;

    public const ushort Version = 1;
    public const int HeaderLength = 20;

    // u16 name length + kind + flags + offset + length + checksum, with an empty name.
    public const int MinEntryLength = 2 + 1 + 1 + 8 + 8 + 4;

    public const int MaxNameBytes = ushort.MaxValue;
}
