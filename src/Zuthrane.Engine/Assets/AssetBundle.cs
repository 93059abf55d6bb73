namespace Zuthrane.Engine.Assets;

/// <summary>
/// A bundle loaded into memory. Assets are turned into objects on first load and the same object is handed out
/// on every later load of the same name and kind, until the bundle is unloaded.
/// </summary>
public sealed class AssetBundle
{
    private readonly ReadOnlyMemory<byte> _bytes;
    private readonly List<AssetBundleEntry> _entries;
    private readonly Dictionary<(string, AssetKind), object> _loaded = [];

    internal AssetBundle(string name, ReadOnlyMemory<byte> bytes, List<AssetBundleEntry> entries)
    {
        Name = name;
        _bytes = bytes;
        _entries = entries;
    }

    /// <summary>The name the content builder gave the bundle.</summary>
    public string Name { get; }

    public IReadOnlyList<AssetBundleEntry> Entries => _entries;

    public bool IsUnloaded { get; private set; }

    /// <summary>Reads and checks a bundle file; refuses a damaged one with <see cref="AssetBundleFormatException"/>.</summary>
    public static AssetBundle LoadFromMemory(byte[] bytes, string? source = null) => AssetBundleReader.Read(bytes, source);

    /// <summary>As <see cref="LoadFromMemory(byte[], string?)"/>, for a bundle that is part of a larger buffer, which it keeps.</summary>
    public static AssetBundle LoadFromMemory(ReadOnlyMemory<byte> bytes, string? source = null) => AssetBundleReader.Read(bytes, source);

    /// <summary>Every asset name in entry order; a name held by entries of several kinds appears once.</summary>
    public IReadOnlyList<string> GetAllAssetNames() => _entries.Select(e => e.Name).Distinct(StringComparer.Ordinal).ToList();

    public bool Contains(string name, AssetKind kind) => _entries.Exists(e => e.Name == name && e.Kind == kind);

    public bool Contains(string name) => _entries.Exists(e => e.Name == name);

    /// <summary>
    /// The asset named <paramref name="name"/> as a <typeparamref name="T"/>, or null when the bundle has none.
    /// For <c>object</c> (or <see cref="AssetObject"/>), the first entry of that name of any fitting kind.
    /// An image may be asked for as <see cref="ImageAsset"/>, <see cref="UI.Texture"/> or <see cref="UI.Sprite"/>.
    /// </summary>
    public T? LoadAsset<T>(string name)
        where T : class
    {
        var kind = AssetPayload.KindOf<T>();
        if (kind is { } k)
        {
            return AssetPayload.Convert(LoadAsset(name, k), typeof(T)) as T;
        }
        foreach (var entry in _entries)
        {
            if (entry.Name == name && LoadEntry(entry) is T found)
            {
                return found;
            }
        }
        ThrowIfUnloaded();
        return null;
    }

    /// <summary>The object of the entry with this name and kind, or null when there is none.</summary>
    public object? LoadAsset(string name, AssetKind kind)
    {
        ThrowIfUnloaded();
        var entry = _entries.Find(e => e.Name == name && e.Kind == kind);
        return entry is null ? null : LoadEntry(entry);
    }

    /// <summary>Every asset of a kind, in entry order.</summary>
    public IReadOnlyList<object> LoadAllAssets(AssetKind kind)
    {
        ThrowIfUnloaded();
        return _entries.Where(e => e.Kind == kind).Select(LoadEntry).ToList();
    }

    /// <summary>
    /// Frees the bundle. With <paramref name="unloadAllLoadedObjects"/> the objects handed out are marked unloaded
    /// (their users release textures and sounds); without it they stay usable and only the bundle's bytes go.
    /// Either way the bundle hands out nothing more. Unloading twice does nothing.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
        {
            return;
        }
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var o in _loaded.Values)
            {
                (o as AssetObject)?.MarkUnloaded();
            }
        }
        _loaded.Clear();
    }

    private object LoadEntry(AssetBundleEntry entry)
    {
        ThrowIfUnloaded();
        var key = (entry.Name, entry.Kind);
        if (_loaded.TryGetValue(key, out var existing))
        {
            return existing;
        }
        // A bundle of one asset hands its bytes to that asset, so a picture or sound is held once, not twice. An asset
        // of a bundle of several gets a copy of its own, so that the others' bytes go when the bundle is unloaded.
        var payload = _bytes.Slice((int)entry.Offset, (int)entry.Length);
        if (_entries.Count > 1)
        {
            payload = payload.ToArray();
        }
        object value;
        try
        {
            value = AssetPayload.Read(entry.Name, entry.Kind, entry.Flags, payload);
        }
        catch (FormatException e)
        {
            throw new AssetBundleFormatException($"asset bundle '{Name}': {entry.Kind} asset '{entry.Name}' cannot be read: {e.Message}", e);
        }
        _loaded[key] = value;
        return value;
    }

    private void ThrowIfUnloaded()
    {
        if (IsUnloaded)
        {
            throw new InvalidOperationException($"asset bundle '{Name}' has been unloaded");
        }
    }
}
