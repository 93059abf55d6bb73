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
    /// <remarks>
    /// Read as a document, not by the serializer: the manifest is read at every start, and the serializer's machinery
    /// (its options, converters and type metadata) would be loaded for it alone. Members are matched by their exact
    /// names, others are skipped, as the serializer does.
    /// </remarks>
    internal static AssetBundleManifest FromJson(ReadOnlySpan<byte> utf8Json)
    {
        List<(string? Name, string[]? Dependencies)?>? listed;
        try
        {
            listed = ReadDocument(utf8Json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"manifest JSON is malformed: {e.Message}", e);
        }
        if (listed is null)
        {
            throw new FormatException("manifest has no bundle list");
        }
        var bundles = new List<string>(listed.Count);
        var dependencies = new Dictionary<string, string[]>(listed.Count, StringComparer.Ordinal);
        foreach (var b in listed)
        {
            if (b is not { Name: { Length: > 0 } name } || dependencies.ContainsKey(name))
            {
                throw new FormatException($"manifest lists a bundle without a name or twice ('{b?.Name}')");
            }
            bundles.Add(name);
            dependencies[name] = b.Value.Dependencies ?? [];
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

    // The document's bundle list (null when it has none), each bundle with its name and dependencies as listed.
    private static List<(string? Name, string[]? Dependencies)?>? ReadDocument(ReadOnlySpan<byte> utf8Json)
    {
        using var document = JsonParts.ReadWhole(utf8Json, "The manifest", maxDepth: 8);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        List<(string?, string[]?)?>? listed = null;
        foreach (var member in JsonParts.Members(root, "The manifest"))
        {
            if (!member.NameEquals("bundles"))
            {
                continue;
            }
            listed = null;
            if (member.Value.ValueKind == JsonValueKind.Null)
            {
                continue;
            }
            listed = new List<(string?, string[]?)?>(member.Value.ValueKind == JsonValueKind.Array ? member.Value.GetArrayLength() : 0);
            foreach (var bundle in JsonParts.Items(member.Value, "The manifest's bundles"))
            {
                if (bundle.ValueKind == JsonValueKind.Null)
                {
                    listed.Add(null);
                    continue;
                }
                string? name = null;
                string[]? dependencies = null;
                foreach (var part in JsonParts.Members(bundle, "A manifest bundle"))
                {
                    if (part.NameEquals("name"))
                    {
                        name = JsonParts.Text(part.Value, "A bundle's name");
                    }
                    else if (part.NameEquals("dependencies"))
                    {
                        dependencies = part.Value.ValueKind == JsonValueKind.Null ? null : Names(part.Value);
                    }
                }
                listed.Add((name, dependencies));
            }
        }
        return listed;
    }

    private static string[] Names(JsonElement list)
    {
        var names = new string[list.ValueKind == JsonValueKind.Array ? list.GetArrayLength() : 0];
        var i = 0;
        foreach (var item in JsonParts.Items(list, "A bundle's dependencies"))
        {
            // A dependency without a name can only dangle.
            names[i++] = JsonParts.Text(item, "A dependency") ?? throw new JsonException("a dependency is null");
        }
        return names;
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

    // Generated code writes the manifest (the content build) instead of the serializer's reflection path.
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
