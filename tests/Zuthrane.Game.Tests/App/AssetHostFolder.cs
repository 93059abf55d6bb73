using System.Text;
using Zuthrane.Engine.Assets;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Tests.TestBeds;
namespace Zuthrane.Game.Tests.App;

/// <summary>
/// The files of an asset host in a temporary folder: the text table, and per version the bundles, the "Hash" list and
/// the "Manifest" bundle, laid out as the host serves them.
/// </summary>
internal sealed class AssetHostFolder : IDisposable
{
    private readonly List<string> _order = new();
    private readonly Dictionary<string, string[]> _dependencies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _listedAs = new(StringComparer.Ordinal);

    public AssetHostFolder(string version = "0001")
    {
        Version = version;
        Root = Path.Combine(Path.GetTempPath(), "zuthrane-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Version { get; }

    public string BundleFolder => Path.Combine(Root, "assets", Version, "Android");

    public Dictionary<string, byte[]> Bundles { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a bundle of text assets (name, text) and lists it in the hash list with its true digest and size.</summary>
    public byte[] AddTextBundle(string bundle, IEnumerable<(string Name, string Text)> texts, params string[] dependencies)
    {
        var writer = new AssetBundleWriter(bundle);
        foreach (var (name, text) in texts)
        {
            writer.AddText(name, text);
        }
        return AddBundle(bundle, writer.ToBytes(), dependencies);
    }

    /// <summary>Adds a bundle, or replaces one of that name (a new build published under the same name).</summary>
    public byte[] AddBundle(string bundle, byte[] bytes, params string[] dependencies)
    {
        if (!_dependencies.ContainsKey(bundle))
        {
            _order.Add(bundle);
        }
        _dependencies[bundle] = dependencies;
        Bundles[bundle] = bytes;
        _listedAs[bundle] = bytes;
        Write(Path.Combine(BundleFolder, bundle), bytes);
        return bytes;
    }

    /// <summary>Serves a bundle whose listed digest belongs to other bytes, as a host whose file was tampered with.</summary>
    public void ListWithWrongDigest(string bundle, byte[] served)
    {
        AddBundle(bundle, served);
        _listedAs[bundle] = Encoding.UTF8.GetBytes("something else");
    }

    /// <summary>Writes the "Hash" list and the "Manifest" bundle for what was added.</summary>
    public void Publish()
    {
        var hash = new AssetBundleHash();
        var manifest = new AssetBundleManifestWriter();
        foreach (var bundle in _order)
        {
            hash.Add(bundle, _listedAs[bundle], (ulong)Bundles[bundle].Length);
            manifest.AddBundle(bundle, _dependencies[bundle]);
        }
        Write(Path.Combine(BundleFolder, "Hash"), Encoding.UTF8.GetBytes(hash.ToJson()));
        Write(Path.Combine(BundleFolder, "Manifest"), manifest.ToBytes());
    }

    public void WriteTextTable(string csv) =>
        Write(Path.Combine(Root, "languageText", "languageText.csv"), Encoding.UTF8.GetBytes(csv));

    /// <summary>The file for a request path below the host's root, or null (a 404).</summary>
    public byte[]? Serve(string path)
    {
        var relative = Uri.UnescapeDataString(path.TrimStart('/'));
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full)
            ? File.ReadAllBytes(full)
            : null;
    }

    public void Dispose()
    {
        GameBed.DeleteFolders(Root);
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
