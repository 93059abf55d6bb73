using System.Text;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// Builds the manifest bundle for the content builder. Each bundle is added with its direct dependencies; the
/// written manifest holds each bundle's full list, dependencies of dependencies first. Unknown names and
/// dependency cycles are refused when the manifest is built.
/// </summary>
public sealed class AssetBundleManifestWriter
{
    /// <summary>The manifest bundle's usual name, which the game asks the asset host for.</summary>
    public const string DefaultBundleName = "Manifest";

    private readonly List<string> _order = [];
    private readonly Dictionary<string, List<string>> _direct = new(StringComparer.Ordinal);

    public AssetBundleManifestWriter AddBundle(string bundle, params IEnumerable<string> directDependencies)
    {
        ArgumentException.ThrowIfNullOrEmpty(bundle);
        ArgumentNullException.ThrowIfNull(directDependencies);
        if (_direct.ContainsKey(bundle))
        {
            throw new ArgumentException($"bundle '{bundle}' is already in the manifest", nameof(bundle));
        }
        var deps = new List<string>();
        foreach (var d in directDependencies)
        {
            ArgumentException.ThrowIfNullOrEmpty(d, nameof(directDependencies));
            if (!deps.Contains(d))
            {
                deps.Add(d);
            }
        }
        _order.Add(bundle);
        _direct[bundle] = deps;
        return this;
    }

    /// <summary>The manifest as the game will read it.</summary>
    public AssetBundleManifest Build()
    {
        var full = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var bundle in _order)
        {
            var list = new List<string>();
            Collect(bundle, list, [bundle]);
            full[bundle] = [.. list];
        }
        return new AssetBundleManifest([.. _order], full);
    }

    /// <summary>The manifest bundle file, named <paramref name="bundleName"/>.</summary>
    public byte[] ToBytes(string bundleName = DefaultBundleName)
    {
        var json = Build().ToJson();
        return new AssetBundleWriter(bundleName)
            .Add(AssetBundleManifest.EntryName, AssetKind.Manifest, Encoding.UTF8.GetBytes(json))
            .ToBytes();
    }

    private void Collect(string bundle, List<string> into, List<string> path)
    {
        foreach (var d in _direct[bundle])
        {
            if (!_direct.ContainsKey(d))
            {
                throw new InvalidOperationException($"bundle '{bundle}' depends on '{d}', which was not added to the manifest");
            }
            if (path.Contains(d))
            {
                throw new InvalidOperationException($"bundle dependencies form a cycle: {string.Join(" -> ", path)} -> {d}");
            }
            path.Add(d);
            Collect(d, into, path);
            path.RemoveAt(path.Count - 1);
            if (!into.Contains(d))
            {
                into.Add(d);
            }
        }
    }
}
