/*
 * Parses a bundle in one forward pass: the fixed header first, then the entry table behind it,
 * with a position that ReadString and the entry loop both move on. Each check makes the next read
 * possible, so their order matters: a length is compared with the bytes present before anything is
 * sliced by it. Payloads are checksummed where they lie but not decoded. No state is kept between
 * calls, and the AssetBundle is made only after the last check.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// Reads a bundle file and checks all of it before anything is handed out: magic, version, the table's checksum,
/// every entry's bounds and every payload's checksum. A bundle that fails any check is refused as a whole.
/// </summary>
public static class AssetBundleReader
{
    /// <summary>
    /// Throws on invalid bytes; the default decoder would put a replacement character into the
    /// name, and lookups by the real name would then miss.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Throws <see cref="AssetBundleFormatException"/> naming the first fault found.</summary>
    public static AssetBundle Read(byte[] bytes, string? source = null)
    {
        // A null array would turn into empty memory and be reported as a corrupt bundle of 0
        // bytes.
        ArgumentNullException.ThrowIfNull(bytes);
        return Read(bytes.AsMemory(), source);
    }

    /// <summary>
    /// Reads a bundle that lies in part of a larger buffer (a cached file after its digest, say); the bundle keeps
    /// the buffer instead of a copy.
    /// </summary>
    public static AssetBundle Read(ReadOnlyMemory<byte> bytes, string? source = null)
    {
        // The source only serves to name the bundle in error messages.
        var what = source is null ? "asset bundle" : $"asset bundle '{source}'";
        var file = bytes.Span;
        // The header fields below are read at fixed offsets without further length checks, so this
        // has to come first.
        if (file.Length < AssetBundleFormat.HeaderLength)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: {file.Length} bytes is shorter than a bundle header");
        }
        if (!file[..4].SequenceEqual(AssetBundleFormat.Magic))
        {
            throw new AssetBundleFormatException($"{what} is not a Zuthrane asset bundle (wrong magic)");
        }
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != AssetBundleFormat.Version)
        {
            throw new AssetBundleFormatException(
                $"{what} has format version {version}; this game reads version {AssetBundleFormat.Version}");
        }
        if (BinaryPrimitives.ReadUInt16LittleEndian(file[6..]) != 0)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: reserved header bytes are not zero");
        }
        var count = BinaryPrimitives.ReadUInt32LittleEndian(file[8..]);
        var tableLength = BinaryPrimitives.ReadUInt32LittleEndian(file[12..]);
        var tableChecksum = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
        // The subtraction cannot go negative after the header check, and a length that passes fits
        // an int, which the cast below relies on.
        if (tableLength > file.Length - AssetBundleFormat.HeaderLength)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: its entry table runs past the end of the file (truncated?)");
        }
        var table = file.Slice(AssetBundleFormat.HeaderLength, (int)tableLength);
        if (Crc32.Compute(table) != tableChecksum)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: entry table checksum mismatch");
        }
        // The table's checksum held, so from here on a fault means a broken writer rather than damage;
        // still, every number is checked before it is used.
        if (count > (ulong)table.Length / AssetBundleFormat.MinEntryLength)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: {count} entries cannot fit in its table");
        }
        var position = 0;
        var bundleName = ReadString(table, ref position, what);
        // Widened to long so that the sum cannot wrap. Payloads may not begin before this point,
        // inside the header or table.
        var dataStart = (long)AssetBundleFormat.HeaderLength + tableLength;
        var entries = new List<AssetBundleEntry>((int)count);
        var keys = new HashSet<(string, AssetKind)>();
        for (var i = 0; i < count; i++)
        {
            var name = ReadString(table, ref position, what);
            // MinEntryLength counts the two bytes of the name's length, which ReadString has
            // already consumed. What remains is 22 bytes: kind 1, flags 1, offset 8, length 8,
            // checksum 4.
            if (position + AssetBundleFormat.MinEntryLength - 2 > table.Length)
            {
                throw new AssetBundleFormatException($"{what} is corrupt: entry '{name}' is cut off");
            }
            var kind = (AssetKind)table[position];
            var flags = (AssetEntryFlags)table[position + 1];
            var offset = BinaryPrimitives.ReadInt64LittleEndian(table[(position + 2)..]);
            var length = BinaryPrimitives.ReadInt64LittleEndian(table[(position + 10)..]);
            var checksum = BinaryPrimitives.ReadUInt32LittleEndian(table[(position + 18)..]);
            position += AssetBundleFormat.MinEntryLength - 2;
            if (name.Length == 0)
            {
                throw new AssetBundleFormatException($"{what} is corrupt: entry {i} has no name");
            }
            if (!Enum.IsDefined(kind))
            {
                throw new AssetBundleFormatException($"{what}: entry '{name}' is of unknown kind {(int)kind} (made by a newer content builder?)");
            }
            // Compares length with the space left instead of adding offset and length, which could
            // overflow. In a file of 1000 bytes, offset 900 with length 200 fails because 200 >
            // 100. An empty payload at the very end passes.
            if (offset < dataStart || length < 0 || offset > file.Length || length > file.Length - offset)
            {
                throw new AssetBundleFormatException($"{what} is corrupt: entry '{name}' ({kind}) lies outside the file (truncated?)");
            }
            // The key is name and kind together, so an image and a sound may share a name.
            if (!keys.Add((name, kind)))
            {
                throw new AssetBundleFormatException($"{what} is corrupt: two {kind} entries are named '{name}'");
            }
            // The bounds check above keeps both numbers within the file's int length, so the casts
            // lose nothing.
            if (Crc32.Compute(file.Slice((int)offset, (int)length)) != checksum)
            {
                throw new AssetBundleFormatException($"{what} is corrupt: entry '{name}' ({kind}) checksum mismatch");
            }
            entries.Add(new AssetBundleEntry(name, kind, flags, offset, length, checksum));
        }
        // Leftover bytes mean that the count and the table disagree, even though the checksum
        // held.
        if (position != table.Length)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: its entry table has {table.Length - position} bytes left over");
        }
        return new AssetBundle(bundleName, bytes, entries);
    }

    /// <summary>
    /// Reads a little-endian 16-bit byte count and that many UTF-8 bytes, leaving position just
    /// behind them. An empty name is returned as it is; the entry loop refuses it, while a bundle
    /// name may be empty here.
    /// </summary>
    private static string ReadString(ReadOnlySpan<byte> table, ref int position, string what)
    {
        if (position + 2 > table.Length)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: a name is cut off");
        }
        var length = BinaryPrimitives.ReadUInt16LittleEndian(table[position..]);
        position += 2;
        if (position + length > table.Length)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: a name runs past its table");
        }
        try
        {
            var value = StrictUtf8.GetString(table.Slice(position, length));
            position += length;
            return value;
        }
        catch (DecoderFallbackException)
        {
            throw new AssetBundleFormatException($"{what} is corrupt: a name is not valid UTF-8");
        }
    }
}
