/*
 * Keeps the list of bundles with their digests and sizes, and turns it to and from JSON. A builder
 * calls Add per bundle and then ToJson; a reader calls Parse, then Find or Entries.
 * AssetFolder.Problem compares the parsed entries with the files on disk.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Zuthrane.Protocol.Assets;

/// <summary>
/// The "Hash" file of the asset host: one JSON object whose "_datas" array holds, per bundle, its name, the SHA-256
/// digest of the bundle file as 64 upper-case hexadecimal digits, and its size in bytes.
/// </summary>
public sealed class AssetHashList
{
    public const string FileName = "Hash";

    private readonly List<Entry> _entries = [];

    public sealed record Entry(string AssetBundleName, string Hash, ulong Size);

    public IReadOnlyList<Entry> Entries => _entries;

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    public void Add(string bundle, byte[] bytes) => _entries.Add(new Entry(bundle, HashOf(bytes), (ulong)bytes.LongLength));

    /// <summary>
    /// The match is case-sensitive; Add does not refuse duplicates, and the first one wins here.
    /// </summary>
    public Entry? Find(string bundle) => _entries.FirstOrDefault(e => e.AssetBundleName == bundle);

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, since that flushes its last
        // bytes.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            json.WriteStartObject();
            json.WriteStartArray("_datas");
            foreach (var e in _entries)
            {
                json.WriteStartObject();
                json.WriteString("AssetBundleName", e.AssetBundleName);
                json.WriteString("Hash", e.Hash);
                json.WriteNumber("Size", e.Size);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    public static AssetHashList Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var list = new AssetHashList();
        foreach (var item in document.RootElement.GetProperty("_datas").EnumerateArray())
        {
            // A JSON null becomes "", but a missing property or a wrong type throws, which
            // AssetFolder.Problem reports as a damaged list.
            list._entries.Add(new Entry(item.GetProperty("AssetBundleName").GetString() ?? "", item.GetProperty("Hash").GetString() ?? "",
                item.GetProperty("Size").GetUInt64()));
        }

        return list;
    }
}
