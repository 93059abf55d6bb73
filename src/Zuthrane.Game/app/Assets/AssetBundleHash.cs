using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zuthrane.Engine.Assets;

namespace Zuthrane.Game.App.Assets;

/// <summary>
/// The hash list: per bundle the SHA-256 digest of its file as 64 upper-case hexadecimal digits, and its size.
/// Comparisons are ordinal, so a list written in lower case validates nothing.
/// </summary>
public sealed partial class AssetBundleHash
{
    [JsonPropertyName("_datas")]
    [JsonInclude]
    public List<Data> _datas { get; private set; } = new();

    public sealed class Data
    {
        public string AssetBundleName { get; set; } = "";

        public string Hash { get; set; } = "";

        public ulong Size { get; set; }
    }

    public static byte[] GenerateHash(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);

    public static string GenerateHashString(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    public void Add(string name, string hash, ulong size) => _datas.Add(new Data { AssetBundleName = name, Hash = hash, Size = size });

    public void Add(string name, byte[] bytes, ulong size) => Add(name, GenerateHashString(bytes), size);

    public bool Validate(string name, string hash) =>
        Find(name) is { } data && string.Equals(data.Hash, hash, StringComparison.Ordinal);

    public bool Validate(string name, ReadOnlySpan<byte> digest) => Validate(name, Convert.ToHexString(digest));

    public ulong GetSize(string name) => Find(name)?.Size ?? 0;

    /// <summary>Reads the list's JSON; throws <see cref="JsonException"/> when it is not a hash list.</summary>
    public static AssetBundleHash FromJson(string json) => FromJson(System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>Reads the list as it is downloaded, UTF-8; throws <see cref="JsonException"/> when it is not a hash list.</summary>
    /// <remarks>
    /// Read as a document, not by the serializer: the list is read at every start, before any call to the server, and
    /// the serializer's machinery (its options, converters and type metadata) would be loaded for it alone. Members
    /// are matched by their exact names, others are skipped, as the serializer does.
    /// </remarks>
    public static AssetBundleHash FromJson(ReadOnlySpan<byte> utf8Json)
    {
        using var document = JsonParts.ReadWhole(utf8Json, "The hash list");
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
        {
            throw new JsonException("The hash list is empty.");
        }
        var hash = new AssetBundleHash();
        foreach (var member in JsonParts.Members(root, "The hash list"))
        {
            if (member.NameEquals("_datas"))
            {
                hash._datas = ReadDatas(member.Value);
            }
        }
        return Checked(hash);
    }

    private static List<Data> ReadDatas(JsonElement list)
    {
        var datas = new List<Data>();
        if (list.ValueKind == JsonValueKind.Null)
        {
            return datas;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException("The hash list's entries are not a list.");
        }
        datas.Capacity = list.GetArrayLength();
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind == JsonValueKind.Null)
            {
                continue;
            }
            var data = new Data();
            foreach (var member in JsonParts.Members(entry, "A hash list entry"))
            {
                if (member.NameEquals(nameof(Data.AssetBundleName)))
                {
                    data.AssetBundleName = JsonParts.Text(member.Value, "A hash list entry's name")!;
                }
                else if (member.NameEquals(nameof(Data.Hash)))
                {
                    data.Hash = JsonParts.Text(member.Value, "A hash list entry's digest")!;
                }
                else if (member.NameEquals(nameof(Data.Size)))
                {
                    data.Size = member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetUInt64(out var size)
                        ? size
                        : throw new JsonException("A hash list entry's size is not a whole number of bytes.");
                }
            }
            datas.Add(data);
        }
        return datas;
    }


    public string ToJson() => JsonSerializer.Serialize(this, HashJson.Default.AssetBundleHash);

    private static AssetBundleHash Checked(AssetBundleHash? hash)
    {
        if (hash is null) throw new JsonException("The hash list is empty.");
        hash._datas ??= new();
        hash._datas.RemoveAll(d => d is null);
        return hash;
    }

    // Written by generated code (the content build): the serializer's reflection would load and compile its whole
    // reflection path for this one type.
    [JsonSerializable(typeof(AssetBundleHash))]
    private sealed partial class HashJson : JsonSerializerContext;

    private Data? Find(string name) => _datas.Find(d => string.Equals(d.AssetBundleName, name, StringComparison.Ordinal));
}
