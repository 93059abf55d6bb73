using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// The list of every bundle with its full (transitive) list of dependencies, ordered so that a dependency comes
/// before the bundles that need it. It lives as the one <see cref="AssetKind.Manifest"/> entry of the manifest
/// bundle (<see cref="AssetBundleManifestWriter"/> writes it, <see cref="Read"/> reads it).
/// </summary>
public sealed partial class AssetBundleManifest
{
    /// <summary>The entry name of the manifest inside the manifest bundle.</summary>
    public const string EntryName = "AssetBundleManifest";


    private readonly List<string> _bundles;
    private readonly Dictionary<string, string[]> _dependencies;

    internal AssetBundleManifest(List<string> bundles, Dictionary<string, string[]> dependencies)
    {
        _bundles = bundles;
        _dependencies = dependencies;
    }

    /// <summary>Every bundle name, in the order the content builder added them.</summary>
    public IReadOnlyList<string> GetAllAssetBundles() => _bundles;

    /// <summary>The full dependency list of a bundle; empty for a bundle without dependencies or not in the manifest.</summary>
    public IReadOnlyList<string> GetAllDependencies(string bundle) =>
        _dependencies.TryGetValue(bundle, out var deps) ? deps : [];

    public bool Contains(string bundle) => _dependencies.ContainsKey(bundle);

    /// <summary>Reads a manifest bundle file. Throws <see cref="AssetBundleFormatException"/> when it is damaged or inconsistent.</summary>
    public static AssetBundleManifest Read(byte[] manifestBundle, string? source = null)
    {
        var bundle = AssetBundle.LoadFromMemory(manifestBundle, source);
        try
        {
            return FromBundle(bundle);
        }
        finally
        {
            bundle.Unload(false);
        }
    }

    /// <summary>Takes the manifest out of a loaded manifest bundle.</summary>
    public static AssetBundleManifest FromBundle(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        return bundle.LoadAsset<AssetBundleManifest>(EntryName)
            ?? throw new AssetBundleFormatException($"asset bundle '{bundle.Name}' holds no manifest");
    }

    internal string ToJson() =>
        JsonSerializer.Serialize(
            new ManifestDocument { Bundles = _bundles.Select(b => new ManifestBundle { Name = b, Dependencies = [.. _dependencies[b]] }).ToList() },
            ManifestJson.Default.ManifestDocument);

    internal static AssetBundleManifest FromJson(string json) => FromJson(System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>Reads the manifest from its UTF-8 bytes, as it lies in its bundle.</summary>
    internal static AssetBundleManifest FromJson(ReadOnlySpan<byte> utf8Json)
    {
        ManifestDocument? doc;
        try
        {
            doc = JsonSerializer.Deserialize(utf8Json, ManifestJson.Default.ManifestDocument);
        }
        catch (JsonException e)
        {
            throw new FormatException($"manifest JSON is malformed: {e.Message}", e);
        }
        if (doc?.Bundles is null)
        {
            throw new FormatException("manifest has no bundle list");
        }
        var bundles = new List<string>();
        var dependencies = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var b in doc.Bundles)
        {
            if (b is null || string.IsNullOrEmpty(b.Name) || dependencies.ContainsKey(b.Name))
            {
                throw new FormatException($"manifest lists a bundle without a name or twice ('{b?.Name}')");
            }
            bundles.Add(b.Name);
            dependencies[b.Name] = b.Dependencies?.ToArray() ?? [];
        }
        // The loader follows these lists recursively; a dangling name or a cycle would make it fetch
        // forever or wait on itself, so the manifest is refused instead.
        foreach (var (name, deps) in dependencies)
        {
            foreach (var d in deps)
            {
                if (!dependencies.ContainsKey(d))
                {
                    throw new FormatException($"manifest: bundle '{name}' depends on '{d}', which is not in the manifest");
                }
            }
        }
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in bundles)
        {
            CheckCycle(name, dependencies, done, []);
        }
        return new AssetBundleManifest(bundles, dependencies);
    }

    private static void CheckCycle(string name, Dictionary<string, string[]> dependencies, HashSet<string> done, List<string> path)
    {
        if (done.Contains(name))
        {
            return;
        }
        if (path.Contains(name))
        {
            throw new FormatException($"manifest: bundle dependencies form a cycle: {string.Join(" -> ", path)} -> {name}");
        }
        path.Add(name);
        foreach (var d in dependencies[name])
        {
            CheckCycle(d, dependencies, done, path);
        }
        path.RemoveAt(path.Count - 1);
        done.Add(name);
    }

    // Generated code reads the manifest at every start instead of the serializer's reflection path.
    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, MaxDepth = 8)]
    [JsonSerializable(typeof(ManifestDocument))]
    private sealed partial class ManifestJson : JsonSerializerContext;

    private sealed class ManifestDocument
    {
        [JsonPropertyName("bundles")]
        public List<ManifestBundle>? Bundles { get; set; }
    }

    private sealed class ManifestBundle
    {
        [JsonPropertyName("name")]
        public string? Name { get; set; }

        [JsonPropertyName("dependencies")]
        public List<string>? Dependencies { get; set; }
    }
}
