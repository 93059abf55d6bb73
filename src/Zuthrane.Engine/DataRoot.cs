namespace Zuthrane.Engine;

// The one place everything the game (and the local server) writes lives: a data folder (preferences, key store,
// databases) and a cache folder (downloads). By default the user's XDG folders; the environment variable
// ZUTHRANE_DATA_ROOT or the option "--data-root DIR" moves both under DIR, so tests and parallel runs never touch
// the user's folders or each other.
public sealed class DataRoot
{
    public const string EnvironmentVariable = "ZUTHRANE_DATA_ROOT";
    public const string CommandLineOption = "--data-root";
    const string AppFolder = "zuthrane";

    public DataRoot(string dataFolder, string cacheFolder, bool isOverride = false)
    {
        DataFolder = Path.GetFullPath(dataFolder);
        CacheFolder = Path.GetFullPath(cacheFolder);
        IsOverride = isOverride;
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(CacheFolder);
    }

    public string DataFolder { get; }
    public string CacheFolder { get; }

    // True when an option or the environment chose the folder rather than the XDG defaults.
    public bool IsOverride { get; }

    // Everything below one folder: data in it, caches in its "cache" subfolder.
    public static DataRoot At(string folder) => new(folder, Path.Combine(folder, "cache"), isOverride: true);

    // A fresh folder under the system's temp folder, for tests and tools; the caller deletes it when done.
    public static DataRoot CreateTemporary() =>
        At(Path.Combine(Path.GetTempPath(), "zuthrane-" + Guid.NewGuid().ToString("N")));

    // The command-line option wins over the environment variable, which wins over the XDG defaults.
    public static DataRoot Resolve(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (FindOption(args) is { } fromArgs)
        {
            return At(fromArgs);
        }
        if (environment(EnvironmentVariable) is { Length: > 0 } fromEnvironment)
        {
            return At(fromEnvironment);
        }
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var data = XdgFolder(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var cache = XdgFolder(environment("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache");
        return new DataRoot(Path.Combine(data, AppFolder), Path.Combine(cache, AppFolder));
    }

    // "--data-root DIR" or "--data-root=DIR"; the last one given counts.
    public static string? FindOption(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == CommandLineOption)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0)
                {
                    throw new ArgumentException($"{CommandLineOption} needs a folder.");
                }
                found = args[++i];
            }
            else if (args[i].StartsWith(CommandLineOption + "=", StringComparison.Ordinal))
            {
                found = args[i][(CommandLineOption.Length + 1)..];
                if (found.Length == 0)
                {
                    throw new ArgumentException($"{CommandLineOption} needs a folder.");
                }
            }
        }
        return found;
    }

    // XDG says relative values are to be ignored.
    static string? XdgFolder(string? value) => value is { Length: > 0 } && Path.IsPathRooted(value) ? value : null;

    public string DataPath(params string[] parts) => Path.Combine([DataFolder, .. parts]);
    public string CachePath(params string[] parts) => Path.Combine([CacheFolder, .. parts]);
}
