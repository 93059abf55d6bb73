namespace Zuthrane.Protocol.Assets;

/// <summary>
/// The game's content folder (texts and master data) as the content builder and the local server both look for it:
/// the copy beside the running program, or the nearest one above a starting folder (a source tree).
/// </summary>
public static class ContentFolder
{
    /// <summary>The content folder copied beside the running program, or the nearest one above it (a source tree).</summary>
    public static string? Find(string? start = null)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (start == null && IsContentFolder(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (IsContentFolder(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public static bool IsContentFolder(string folder) =>
        File.Exists(Path.Combine(folder, "texts", "languageText.csv")) && Directory.Exists(Path.Combine(folder, "master"));
}
