using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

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
    public static AssetBundleHash FromJson(string json) =>
        Checked(JsonSerializer.Deserialize(json, HashJson.Default.AssetBundleHash));

    /// <summary>Reads the list as it is downloaded, UTF-8; throws <see cref="JsonException"/> when it is not a hash list.</summary>
    public static AssetBundleHash FromJson(ReadOnlySpan<byte> utf8Json) =>
        Checked(JsonSerializer.Deserialize(utf8Json, HashJson.Default.AssetBundleHash));

    public string ToJson() => JsonSerializer.Serialize(this, HashJson.Default.AssetBundleHash);

    private static AssetBundleHash Checked(AssetBundleHash? hash)
    {
        if (hash is null) throw new JsonException("The hash list is empty.");
        hash._datas ??= new();
        hash._datas.RemoveAll(d => d is null);
        return hash;
    }

    // Read and written by generated code: the list is read at every start, and the serializer's reflection would
    // load and compile its whole reflection path for this one type.
    [JsonSerializable(typeof(AssetBundleHash))]
    private sealed partial class HashJson : JsonSerializerContext;

    private Data? Find(string name) => _datas.Find(d => string.Equals(d.AssetBundleName, name, StringComparison.Ordinal));
}
