using System.Runtime.CompilerServices;

namespace Zuthrane.Engine.Assets;

/// <summary>
/// Built-in resources by path, such as "Cutin/ActiveSkill" or "Ingame/MonsterEffect/DamageEffect": objects the game
/// registers in code (scene object templates, descriptions) and files of resource folders, looked up by their path
/// below the folder without extension. Files are read on first use and kept. A path is "/"-separated and stays
/// inside its folder: ".." or a rooted path finds nothing.
/// </summary>
public sealed class ResourceRegistry
{
    static readonly ConditionalWeakTable<World, ResourceRegistry> registries = new();

    readonly Dictionary<string, List<object>> registered = new(StringComparer.Ordinal);
    readonly List<string> folders = [];
    readonly Dictionary<string, object?> fileCache = new(StringComparer.Ordinal);

    /// <summary>The registry of the current world.</summary>
    public static ResourceRegistry Current => Of(World.Current);

    public static ResourceRegistry Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return registries.GetValue(world, static _ => new ResourceRegistry());
    }

    /// <summary>Adds an object under a path; several objects of different types may share one path.</summary>
    public void Register(string path, object resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        var key = Normalise(path) ?? throw new ArgumentException($"'{path}' is not a resource path", nameof(path));
        if (!registered.TryGetValue(key, out var list))
        {
            registered[key] = list = [];
        }
        list.Add(resource);
    }

    /// <summary>Makes the files below <paramref name="directory"/> loadable; folders added later are searched later.</summary>
    public void AddFolder(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        folders.Add(Path.GetFullPath(directory));
    }

    /// <summary>
    /// The resource at <paramref name="path"/> of type <typeparamref name="T"/>, or null when there is none.
    /// Registered objects come first, then files: ".png" images, ".wav" and ".ogg" sounds, ".txt" and ".csv" texts,
    /// ".animator.json" controllers, ".timeline.json" timelines and other ".json" data.
    /// A file that cannot be read is logged and treated as missing.
    /// </summary>
    public T? Load<T>(string path)
        where T : class
    {
        var key = Normalise(path);
        if (key is null)
        {
            return null;
        }
        if (registered.TryGetValue(key, out var list) && list.OfType<T>().FirstOrDefault() is { } found)
        {
            return found;
        }
        var kind = AssetPayload.KindOf<T>();
        foreach (var (extension, fileKind, flags) in FileKinds)
        {
            if (kind is { } k && k != fileKind)
            {
                continue;
            }
            if (AssetPayload.Convert(LoadFile(key, extension, fileKind, flags), typeof(T)) is T value)
            {
                return value;
            }
        }
        return null;
    }

    public bool Contains(string path) => Load<object>(path) is not null;

    /// <summary>Forgets what was read from files, so they are read again (objects handed out stay as they are).</summary>
    public void ClearFileCache() => fileCache.Clear();

    static readonly (string Extension, AssetKind Kind, AssetEntryFlags Flags)[] FileKinds =
    [
        (".png", AssetKind.Image, AssetEntryFlags.None),
        (".wav", AssetKind.Audio, AssetEntryFlags.None),
        (".ogg", AssetKind.Audio, AssetEntryFlags.Streamed),
        (".txt", AssetKind.Text, AssetEntryFlags.None),
        (".csv", AssetKind.Text, AssetEntryFlags.None),
        (".animator.json", AssetKind.Animation, AssetEntryFlags.None),
        (".timeline.json", AssetKind.Timeline, AssetEntryFlags.None),
        (".json", AssetKind.Json, AssetEntryFlags.None),
    ];

    object? LoadFile(string key, string extension, AssetKind kind, AssetEntryFlags flags)
    {
        // "x.animator" must not be found as plain JSON "x" with an odd name, nor the other way round.
        if (kind == AssetKind.Json && (key.EndsWith(".animator", StringComparison.Ordinal) || key.EndsWith(".timeline", StringComparison.Ordinal)))
        {
            return null;
        }
        var cacheKey = key + extension;
        if (fileCache.TryGetValue(cacheKey, out var cached))
        {
            return cached;
        }
        object? value = null;
        foreach (var folder in folders)
        {
            var file = Path.GetFullPath(Path.Combine(folder, key + extension));
            if (!file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
            {
                continue;
            }
            try
            {
                value = AssetPayload.Read(Path.GetFileName(key), kind, flags, File.ReadAllBytes(file));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"Resource \"{key}{extension}\" cannot be read: {e.Message}");
            }
            break;
        }
        fileCache[cacheKey] = value;
        return value;
    }

    // "/"-separated, no empty, "." or ".." parts, not rooted; back-slashes count as separators.
    static string? Normalise(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Contains(':') || path.Contains('\0'))
        {
            return null;
        }
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(p => p is "." or ".."))
        {
            return null;
        }
        return string.Join('/', parts);
    }
}
