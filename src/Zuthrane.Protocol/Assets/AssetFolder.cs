using System.Security.Cryptography;
using System.Text;

namespace Zuthrane.Protocol.Assets;

/// <summary>
/// The layout of a built asset folder, shared by the content builder that writes it and the asset host that serves it:
/// <c>assets/&lt;version&gt;/Android/</c> with the bundles, the "Hash" list and the "Manifest" bundle, the text table
/// under <c>languageText/</c>, and a stamp naming the content digest it was built from and the digests of the files
/// the Hash list does not cover.
/// </summary>
public static class AssetFolder
{
    public const string DefaultVersion = "0000";
    public const string Platform = "Android";
    public const string TextTableFile = "languageText/languageText.csv";
    public const string ManifestName = "Manifest";
    public const string DigestFile = "content.digest";

    /// <summary>The folder, beside a program that carries the built content, the content build leaves it in.</summary>
    public const string BuiltFolderName = "content-assets";

    /// <summary>
    /// Built-in pictures the game loads by path rather than from a bundle (below it, e.g. "HeaderIcon/icon_home.png");
    /// the asset host serves none of them.
    /// </summary>
    public const string ResourcesFolder = "resources";

    public static string AndroidFolder(string assetRoot, string version) => Path.Combine(assetRoot, "assets", version, Platform);

    /// <summary>The files a stamp vouches for beside the content digest (the bundles are vouched for by the Hash list).</summary>
    public static IReadOnlyList<string> StampedFiles(string version) =>
    [
        $"assets/{version}/{Platform}/{AssetHashList.FileName}",
        $"assets/{version}/{Platform}/{ManifestName}",
        TextTableFile,
    ];

    /// <summary>Writes the stamp: the content digest on the first line, then one "path digest" line per stamped file.</summary>
    public static void WriteStamp(string assetRoot, string version, string contentDigest)
    {
        var text = new StringBuilder(contentDigest).Append('\n');
        foreach (var relative in StampedFiles(version))
        {
            text.Append(relative).Append(' ').Append(FileDigest(Path.Combine(assetRoot, relative))).Append('\n');
        }

        File.WriteAllText(Path.Combine(assetRoot, DigestFile), text.ToString());
    }

    /// <summary>The content digest the folder was built from, or null when it has no readable stamp.</summary>
    public static string? StampedDigest(string assetRoot)
    {
        var stamp = Path.Combine(assetRoot, DigestFile);
        try
        {
            return File.Exists(stamp) ? File.ReadLines(stamp).FirstOrDefault()?.Trim() is { Length: > 0 } first ? first : null : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Checks a built folder against its stamp and its Hash list: null when every stamped file and every listed
    /// bundle is there with its digest, else what is wrong (the first fault found).
    /// </summary>
    public static string? Problem(string assetRoot, string version)
    {
        var stampPath = Path.Combine(assetRoot, DigestFile);
        if (!File.Exists(stampPath))
        {
            return $"{DigestFile} is missing";
        }

        string[] stamp;
        try
        {
            stamp = File.ReadAllLines(stampPath);
        }
        catch (IOException e)
        {
            return $"{DigestFile} is unreadable ({e.Message})";
        }

        var stamped = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in stamp.Skip(1).Where(l => l.Length > 0))
        {
            var space = line.LastIndexOf(' ');
            if (space <= 0)
            {
                return $"{DigestFile} is damaged";
            }

            stamped[line[..space]] = line[(space + 1)..];
        }

        foreach (var relative in StampedFiles(version))
        {
            if (!stamped.TryGetValue(relative, out var expected))
            {
                return $"{DigestFile} does not name {relative}";
            }

            var full = Path.Combine(assetRoot, relative);
            if (!File.Exists(full))
            {
                return $"{relative} is missing";
            }

            if (!string.Equals(FileDigest(full), expected, StringComparison.OrdinalIgnoreCase))
            {
                return $"{relative} is damaged";
            }
        }

        var android = AndroidFolder(assetRoot, version);
        AssetHashList list;
        try
        {
            list = AssetHashList.Parse(File.ReadAllBytes(Path.Combine(android, AssetHashList.FileName)));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return $"the {AssetHashList.FileName} list is damaged";
        }

        foreach (var entry in list.Entries)
        {
            var path = BundlePath(android, entry.AssetBundleName);
            if (path == null)
            {
                return $"the {AssetHashList.FileName} list names \"{entry.AssetBundleName}\", which is no bundle name";
            }

            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return $"bundle {entry.AssetBundleName} is missing";
            }

            if ((ulong)file.Length != entry.Size || !string.Equals(FileDigest(path), entry.Hash, StringComparison.OrdinalIgnoreCase))
            {
                return $"bundle {entry.AssetBundleName} differs from its digest";
            }
        }

        return null;
    }

    public static string FileDigest(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexString(SHA256.HashData(stream));
    }

    /// <summary>The file of a bundle below the platform folder, or null when the name would leave it.</summary>
    private static string? BundlePath(string android, string bundle)
    {
        if (bundle.Length == 0 || bundle.Split('/').Any(s => s.Length == 0 || s == "." || s == ".." || s.Contains('\\') || s.Contains(':')))
        {
            return null;
        }

        return Path.Combine(android, bundle.Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>
    /// Puts a copy of the built folder <paramref name="source"/> in place of <paramref name="root"/>: copied beside it
    /// first and swapped in whole, so a failed copy leaves the previous folder as it was.
    /// </summary>
    public static void Install(string source, string root)
    {
        root = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar);
        var building = root + ".building-" + Guid.NewGuid().ToString("N");
        try
        {
            foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(building, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            Swap(building, root);
        }
        finally
        {
            if (Directory.Exists(building))
            {
                Directory.Delete(building, recursive: true);
            }
        }
    }

    /// <summary>Moves the finished folder <paramref name="built"/> to <paramref name="root"/>, replacing what was there.</summary>
    public static void Swap(string built, string root)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(root)!);
        string? old = null;
        if (Directory.Exists(root))
        {
            old = root + ".old-" + Guid.NewGuid().ToString("N");
            Directory.Move(root, old);
        }

        Directory.Move(built, root);
        if (old != null)
        {
            Directory.Delete(old, recursive: true);
        }
    }
}
