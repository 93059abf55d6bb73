namespace Zuthrane.Server;

/// <summary>Finds the folder under which the server keeps its database, the way the game finds its data root.</summary>
internal static class ServerDataRoot
{
    public const string Variable = "ZUTHRANE_DATA_ROOT";
    public const string FolderName = "server";

    /// <summary>The explicit root wins, then ZUTHRANE_DATA_ROOT, then $XDG_DATA_HOME (or ~/.local/share) with "zuthrane".</summary>
    public static string ResolveRoot(string? explicitRoot, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(explicitRoot))
        {
            return Path.GetFullPath(explicitRoot);
        }

        var fromVariable = environment(Variable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        // XDG says a relative value is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "zuthrane");
    }

    public static string ResolveServerFolder(string? explicitRoot, Func<string, string?> environment) =>
        Path.Combine(ResolveRoot(explicitRoot, environment), FolderName);
}
