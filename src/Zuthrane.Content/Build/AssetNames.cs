namespace Zuthrane.Content.Build;

/// <summary>
/// Bundle names come from master data and file names, and end up as file paths of the asset folder: they are made of
/// lower-case segments of letters, digits, "_", "-" and "." joined by "/", with no empty, "." or ".." segment.
/// </summary>
public static class AssetNames
{
    public static bool IsSafeBundleName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200)
        {
            return false;
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }

            foreach (var c in segment)
            {
                if (!(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '_' or '-' or '.'))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public static string CheckBundleName(string name) =>
        IsSafeBundleName(name) ? name : throw new ArgumentException($"\"{name}\" is no bundle name: lower-case letters, digits, '_', '-' and '.' in segments joined by '/'.", nameof(name));

    /// <summary>The path of <paramref name="relative"/> below <paramref name="root"/>; refuses one that would leave it.</summary>
    public static string PathBelow(string root, string relative)
    {
        var fullRoot = Path.GetFullPath(root);
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative.Replace('/', Path.DirectorySeparatorChar)));
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{relative}\" leads outside {fullRoot}.", nameof(relative));
        }

        return full;
    }
}
