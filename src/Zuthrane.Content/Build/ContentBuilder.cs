using System.Security.Cryptography;
using System.Text;
using Zuthrane.Content.Art;
using Zuthrane.Content.Master;
using Zuthrane.Content.Texts;
using Zuthrane.Engine.Assets;
using Zuthrane.Protocol.Assets;

namespace Zuthrane.Content.Build;

/// <summary>
/// Packs the content folder into an asset folder laid out as the asset host serves it:
/// <c>assets/&lt;version&gt;/Android/</c> with one bundle per asset, the "Hash" list and the "Manifest" bundle, and
/// <c>languageText/languageText.csv</c>. The folder also keeps the digest of the content it was built from; a build
/// whose digest matches does nothing, so a server can call this on every start. The new folder is made beside the
/// old one and swapped in whole, so a failed build leaves the previous content in place.
/// </summary>
public static class ContentBuilder
{
    public const string DefaultVersion = AssetFolder.DefaultVersion;
    public const string Platform = AssetFolder.Platform;
    public const string TextTableFile = AssetFolder.TextTableFile;
    public const string DigestFile = AssetFolder.DigestFile;

    /// <summary>Beside the stamp: per bundle, the digest of the inputs it was made from, for the next build to reuse.</summary>
    public const string InputsFile = "content.inputs";

    /// <summary>Raised whenever the generators or the layout change, so that a built folder is made again.</summary>
    private const string Revision = "content-builder 5";

    /// <summary>The SHA-256 of everything a build reads, with the builder's revision and the version.</summary>
    public static string Digest(string contentFolder, string version)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(Revision + "\n" + version + "\n"));
        foreach (var sub in new[] { "master", "texts", "fonts", "pictures", "sounds" })
        {
            var folder = Path.Combine(contentFolder, sub);
            if (!Directory.Exists(folder))
            {
                continue;
            }

            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                         .Select(f => (Full: f, Relative: sub + "/" + Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/')))
                         .OrderBy(f => f.Relative, StringComparer.Ordinal))
            {
                var bytes = File.ReadAllBytes(file.Full);
                hash.AppendData(Encoding.UTF8.GetBytes($"{file.Relative}\n{bytes.Length}\n"));
                hash.AppendData(bytes);
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>
    /// Builds when the asset folder is missing, was built from other content, or no longer matches its stamp and Hash
    /// list (a bundle missing or altered, a damaged Manifest); otherwise leaves it.
    /// </summary>
    /// <param name="parallelism">Cores the generators take; null takes half of them, so a build beside other work
    /// does not starve it.</param>
    public static ContentBuildResult BuildIfChanged(string contentFolder, string assetRoot, string version = DefaultVersion, int? parallelism = null)
    {
        var digest = Digest(contentFolder, version);
        if (AssetFolder.StampedDigest(assetRoot) == digest && AssetFolder.Problem(assetRoot, version) == null && HasResources(assetRoot))
        {
            var count = AssetHashList.Parse(File.ReadAllBytes(Path.Combine(AndroidFolder(assetRoot, version), AssetHashList.FileName))).Entries.Count;
            return new ContentBuildResult(Path.GetFullPath(assetRoot), version, digest, count, false);
        }

        return Build(contentFolder, assetRoot, version, digest, parallelism);
    }

    public static ContentBuildResult Build(string contentFolder, string assetRoot, string version = DefaultVersion, string? digest = null, int? parallelism = null)
    {
        if (!AssetNames.IsSafeBundleName(version) || version.Contains('/'))
        {
            throw new ArgumentException($"\"{version}\" is no asset bundle version.", nameof(version));
        }

        digest ??= Digest(contentFolder, version);
        var texts = File.ReadAllBytes(Path.Combine(contentFolder, "texts", "languageText.csv"));
        TextTable.Parse(texts); // refuses a table the game could not read
        var master = ContentMaster.Load(Path.Combine(contentFolder, "master"));
        var assets = ContentCatalogue.Collect(master, contentFolder);

        var root = Path.GetFullPath(assetRoot).TrimEnd(Path.DirectorySeparatorChar);
        var building = root + ".building-" + Guid.NewGuid().ToString("N");
        try
        {
            var android = AndroidFolder(building, version);
            Directory.CreateDirectory(android);
            var files = new byte[assets.Count][];
            var inputs = assets.Select(InputsDigest).ToArray();
            var previous = Reusable(root, version);
            var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallelism ?? Environment.ProcessorCount / 2) };
            var reused = 0;
            Parallel.For(0, assets.Count, parallel, i =>
            {
                if (Reuse(previous, assets[i].Bundle, inputs[i]) is { } kept)
                {
                    files[i] = kept;
                    Interlocked.Increment(ref reused);
                }
                else
                {
                    files[i] = Pack(assets[i]);
                }
            });

            var hashes = new AssetHashList();
            var manifest = new AssetBundleManifestWriter();
            for (var i = 0; i < assets.Count; i++)
            {
                var path = AssetNames.PathBelow(android, assets[i].Bundle);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, files[i]);
                hashes.Add(assets[i].Bundle, files[i]);
                manifest.AddBundle(assets[i].Bundle);
            }

            File.WriteAllBytes(Path.Combine(android, AssetHashList.FileName), hashes.ToJson());
            File.WriteAllBytes(Path.Combine(android, AssetBundleManifestWriter.DefaultBundleName), manifest.ToBytes());
            var textPath = AssetNames.PathBelow(building, TextTableFile);
            Directory.CreateDirectory(Path.GetDirectoryName(textPath)!);
            File.WriteAllBytes(textPath, texts);
            WriteResources(building);
            File.WriteAllLines(Path.Combine(building, InputsFile), assets.Select((a, i) => a.Bundle + " " + inputs[i]));
            AssetFolder.WriteStamp(building, version, digest);
            AssetFolder.Swap(building, root);
            return new ContentBuildResult(root, version, digest, assets.Count, true, reused);
        }
        finally
        {
            if (Directory.Exists(building))
            {
                Directory.Delete(building, recursive: true);
            }
        }
    }

    public static string AndroidFolder(string assetRoot, string version) => AssetFolder.AndroidFolder(assetRoot, version);

    /// <summary>The header's screen icons, as the game's built-in resources load them.</summary>
    public static string HeaderIconPath(string assetRoot, string name) =>
        Path.Combine(assetRoot, AssetFolder.ResourcesFolder, "HeaderIcon", "icon_" + name + ".png");

    // Painted on every build: a folder built before the resources existed gets them without repacking its bundles.
    private static bool HasResources(string assetRoot) =>
        HeaderIconPainter.Icons.All(icon => File.Exists(HeaderIconPath(assetRoot, icon.Name)));

    private static void WriteResources(string building)
    {
        foreach (var (name, _) in HeaderIconPainter.Icons)
        {
            var path = HeaderIconPath(building, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngEncoder.Encode(HeaderIconPainter.Paint(name)));
        }
    }

    private static string InputsDigest(ContentAsset asset) =>
        AssetHashList.HashOf(Encoding.UTF8.GetBytes($"{Revision}\n{asset.Kind}\n{asset.AssetName}\n{asset.Inputs}"));

    /// <summary>The bundles of the folder being replaced, by name, with the inputs they were made from and their listed digest.</summary>
    private static Dictionary<string, (string Inputs, string Path, AssetHashList.Entry Entry)> Reusable(string root, string version)
    {
        var found = new Dictionary<string, (string, string, AssetHashList.Entry)>(StringComparer.Ordinal);
        var android = AndroidFolder(root, version);
        try
        {
            var list = AssetHashList.Parse(File.ReadAllBytes(Path.Combine(android, AssetHashList.FileName)));
            var entries = list.Entries.ToDictionary(e => e.AssetBundleName, StringComparer.Ordinal);
            foreach (var line in File.ReadLines(Path.Combine(root, InputsFile)))
            {
                var space = line.IndexOf(' ');
                if (space <= 0 || !AssetNames.IsSafeBundleName(line[..space]) || !entries.TryGetValue(line[..space], out var entry)) continue;
                found[line[..space]] = (line[(space + 1)..], AssetNames.PathBelow(android, line[..space]), entry);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException
                                       or InvalidOperationException or FormatException or ArgumentException)
        {
            // Nothing to reuse: everything is made again.
        }

        return found;
    }

    /// <summary>The previous bundle when it was made from the same inputs and is still what the Hash list says.</summary>
    private static byte[]? Reuse(Dictionary<string, (string Inputs, string Path, AssetHashList.Entry Entry)> previous, string bundle, string inputs)
    {
        if (!previous.TryGetValue(bundle, out var old) || old.Inputs != inputs || !File.Exists(old.Path)) return null;
        var bytes = File.ReadAllBytes(old.Path);
        return (ulong)bytes.LongLength == old.Entry.Size && AssetHashList.HashOf(bytes) == old.Entry.Hash ? bytes : null;
    }

    private static byte[] Pack(ContentAsset asset)
    {
        var bytes = asset.Render();
        var writer = new AssetBundleWriter(asset.Bundle);
        return (asset.Kind switch
        {
            ContentAssetKind.Image => writer.AddImage(asset.AssetName, bytes),
            ContentAssetKind.Music => writer.AddAudioClip(asset.AssetName, bytes, streamed: true),
            ContentAssetKind.Timeline => writer.AddTimeline(asset.AssetName, Zuthrane.Engine.Animation.TimelineData.FromJson(Encoding.UTF8.GetString(bytes))),
            _ => writer.AddAudioClip(asset.AssetName, bytes),
        }).ToBytes();
    }
}
