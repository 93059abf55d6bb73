using System.Collections;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Web;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Assets;

/// <summary>
/// Fetches bundles from the asset host, keeps a verified copy of each in the cache folder (the 32 digest bytes, then
/// the bundle as downloaded), loads bundles with their dependencies and releases them with their last asset.
/// A cached copy is used again while its stored digest matches the hash list.
/// </summary>
/// <remarks>
/// Bundle names reach file paths and URLs, so a name that is rooted, climbs with "..", or otherwise resolves outside
/// the cache folder is refused. Cache files are written to a temporary file and renamed into place, so a crash never
/// leaves half a bundle behind a valid digest.
/// </remarks>
public sealed class AssetBundleLoaderServer : AssetBundleLoaderBase
{
    public const string CacheFolderName = "AssetBundle";
    private const int DigestLength = 32;

    private readonly HashSet<string> _loadingAssets = new(StringComparer.Ordinal);
    private Setting _setting = new();
    private AssetBundle? _manifestAssetBundle;
    private AssetBundleManifest? _manifest;
    private AssetBundleHash _hash = new();
    private AssetBundleCache _assetBundleCache = new();
    private readonly string _cacheRoot;

    public AssetBundleLoaderServer()
        : this(World.Current.Platform.TemporaryCachePath)
    {
    }

    public AssetBundleLoaderServer(string temporaryCachePath) =>
        _cacheRoot = Path.GetFullPath(Path.Combine(temporaryCachePath, CacheFolderName));

    public Setting CurrentSetting => _setting;

    public bool HasManifest => _manifest is not null;

    public AssetBundleCache Cache => _assetBundleCache;

    public override IEnumerator Setup(Setting setting)
    {
        _setting = setting;
        _assetBundleCache = new AssetBundleCache();

        var hashUrl = setting.UrlOf(setting.HashName);
        AssetSystemLogger.Log("Request " + hashUrl);
        using (var web = HttpExchange.Get(hashUrl).Send())
        {
            yield return web;
            if (web.Result != WebResult.Success)
            {
                AssetSystemLogger.Error(setting.HashName + " manifest file load failed");
                yield break;
            }
            try
            {
                _hash = AssetBundleHash.FromJson(web.Data);
            }
            catch (JsonException)
            {
                AssetSystemLogger.Error(setting.HashName + " manifest file load failed: not a hash list");
                yield break;
            }
        }

        var manifestUrl = setting.UrlOf(setting.ManifestName);
        AssetSystemLogger.Log("Request " + manifestUrl);
        using (var web = HttpExchange.Get(manifestUrl).Send())
        {
            yield return web;
            if (web.Result != WebResult.Success)
            {
                AssetSystemLogger.Error(setting.ManifestName + " manifest file load failed");
                yield break;
            }
            try
            {
                var bundle = AssetBundle.LoadFromMemory(web.Data, setting.ManifestName);
                _manifest = AssetBundleManifest.FromBundle(bundle);
                _manifestAssetBundle = bundle;
            }
            catch (AssetBundleFormatException e)
            {
                AssetSystemLogger.Error(setting.ManifestName + " manifest file load failed: " + e.Message);
            }
        }
    }

    public override bool IsNeedUpdate(Setting setting) => setting != _setting;

    public override List<string> GetAllAssetBundles() => _manifest?.GetAllAssetBundles().ToList() ?? new List<string>();

    public override bool IsDownloaded(string bundle) => CachePathOf(bundle) is { } path && File.Exists(path);

    public override ulong GetDownloadSize(string bundle)
    {
        if (CachePathOf(bundle) is { } path && ReadStoredDigest(path) is { } digest && _hash.Validate(bundle, digest))
        {
            return 0;
        }
        ulong size = 0;
        foreach (var dependency in Dependencies(bundle))
        {
            size += GetDownloadSize(dependency);
        }
        return size + _hash.GetSize(bundle);
    }

    public override IEnumerator Download(string bundle)
    {
        yield return Request(bundle, (_, _) => { });
    }

    public override IEnumerator Load<T>(string bundle, string asset, Action<ErrorCode, Asset<T>?> callback)
    {
        bundle = bundle.ToLowerInvariant();
        if (_manifest is null)
        {
            callback(ErrorCode.NotInitialized, null);
            yield break;
        }
        if (!_assetBundleCache.HasCacheBundle(bundle))
        {
            var error = ErrorCode.None;
            yield return Request(bundle, (code, _) => error = code);
            if (error != ErrorCode.None)
            {
                callback(error, null);
                yield break;
            }
        }
        var loaded = _assetBundleCache.Load<T>(bundle, asset);
        if (loaded is null)
        {
            AssetSystemLogger.Error("AssetBundle " + bundle + ", Asset " + asset + " Type miss match " + typeof(T).Name);
            callback(ErrorCode.TypeMissMatch, null);
            yield break;
        }
        callback(ErrorCode.None, loaded);
    }

    /// <summary>The names of the assets a bundle holds, fetching the bundle when it is not in yet.</summary>
    public IEnumerator LoadAssetNames(string bundle, Action<ErrorCode, IReadOnlyList<string>> callback)
    {
        bundle = bundle.ToLowerInvariant();
        if (_manifest is null)
        {
            callback(ErrorCode.NotInitialized, []);
            yield break;
        }
        var error = ErrorCode.None;
        if (!_assetBundleCache.HasCacheBundle(bundle))
        {
            yield return Request(bundle, (code, _) => error = code);
        }
        callback(error, error == ErrorCode.None ? _assetBundleCache.GetAssetBundle(bundle)?.GetAllAssetNames() ?? [] : []);
    }

    public override Asset<T>? LoadCache<T>(string bundle, string asset) =>
        _assetBundleCache.Load<T>(bundle.ToLowerInvariant(), asset);

    public override bool IsLoaded(string bundle, string asset) =>
        _assetBundleCache.HasCacheAsset(bundle.ToLowerInvariant(), asset);

    public override void Unload(Asset asset)
    {
        Log.Info("Unload Asset " + asset.AssetBundleName + " " + asset.AssetName);
        if (_assetBundleCache.GetHolder(asset.AssetBundleName) is not { } holder)
        {
            AssetSystemLogger.Warrning("Unload of an asset whose bundle is not loaded: " + asset.AssetBundleName);
            return;
        }
        if (!holder.Assets.TryGetValue(asset.AssetName, out var reference))
        {
            // Given back more often than it was taken: releasing the bundle now would pull it from its other users.
            AssetSystemLogger.Warrning("Unload of an asset that is not handed out: " + asset.AssetBundleName + " " + asset.AssetName);
            return;
        }
        reference.Restore();
        if (reference.IsUnique())
        {
            holder.Assets.Remove(asset.AssetName);
        }
        if (holder.Assets.Count > 0 || holder.DependencyCounter > 0)
        {
            return;
        }
        _assetBundleCache.Unload(asset.AssetBundleName);
        foreach (var dependency in Dependencies(asset.AssetBundleName))
        {
            _assetBundleCache.Undependent(dependency);
        }
    }

    /// <summary>
    /// Gives back every held bundle from which no asset is handed out and on which no held bundle depends, with
    /// the dependencies only it kept; returns how many went.
    /// </summary>
    public int UnloadUnusedAssetBundles()
    {
        var released = 0;
        bool again;
        do
        {
            again = false;
            foreach (var name in _assetBundleCache.BundleNames.ToArray())
            {
                if (_assetBundleCache.GetHolder(name) is not { } holder || holder.Assets.Count > 0 || holder.DependencyCounter > 0)
                {
                    continue;
                }
                _assetBundleCache.Unload(name);
                foreach (var dependency in Dependencies(name))
                {
                    _assetBundleCache.Undependent(dependency);
                }
                released++;
                again = true;
            }
        }
        while (again);
        return released;
    }

    public override void Clear()
    {
        _manifestAssetBundle?.Unload(_manifest is not null);
        _manifestAssetBundle = null;
        _assetBundleCache.Clear();
        _loadingAssets.Clear();
    }

    /// <summary>The cache file of a bundle, or null when the name would lead outside the cache folder.</summary>
    public string? CachePathOf(string bundle)
    {
        if (!IsSafeBundleName(bundle))
        {
            return null;
        }
        var path = Path.GetFullPath(Path.Combine(_cacheRoot, bundle));
        return path.StartsWith(_cacheRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>Plain relative names of "/"-separated parts; no empty, "." or ".." part, no backslash or colon.</summary>
    public static bool IsSafeBundleName(string bundle)
    {
        if (string.IsNullOrEmpty(bundle) || bundle.IndexOfAny(['\\', ':', '\0']) >= 0 || Path.IsPathRooted(bundle))
        {
            return false;
        }
        foreach (var part in bundle.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }
        return true;
    }

    private IEnumerator Request(string bundle, Action<ErrorCode, AssetBundle?> callback)
    {
        var path = CachePathOf(bundle);
        if (path is null)
        {
            AssetSystemLogger.Error("Refused bundle name outside the cache folder: " + bundle);
            callback(ErrorCode.FileNotFound, null);
            yield break;
        }
        while (_loadingAssets.Contains(bundle))
        {
            yield return null;
        }
        if (_assetBundleCache.GetAssetBundle(bundle) is { } held)
        {
            callback(ErrorCode.None, held);
            yield break;
        }
        _loadingAssets.Add(bundle);

        var raised = new List<string>();
        foreach (var dependency in Dependencies(bundle))
        {
            if (!_assetBundleCache.HasCacheBundle(dependency))
            {
                var dependencyError = ErrorCode.None;
                yield return Request(dependency, (code, _) => dependencyError = code);
                if (dependencyError != ErrorCode.None)
                {
                    // The bundle won't load, so nothing depends on the dependencies counted so far; left raised,
                    // their counters would keep them loaded for good.
                    foreach (var counted in raised)
                    {
                        _assetBundleCache.Undependent(counted);
                    }
                    _loadingAssets.Remove(bundle);
                    callback(dependencyError, null);
                    yield break;
                }
            }
            _assetBundleCache.Dependent(dependency);
            raised.Add(dependency);
        }

        if (File.Exists(path))
        {
            AssetSystemLogger.Log("Request File Cache " + path);
            if (ReadCacheFile(path, bundle) is { } cached)
            {
                _assetBundleCache.SetAssetBundle(bundle, cached);
                _loadingAssets.Remove(bundle);
                callback(ErrorCode.None, cached);
                yield break;
            }
            AssetSystemLogger.Log("File Cache Validate Failed. Request new asset bundle.");
        }

        var url = _setting.UrlOf(bundle);
        AssetSystemLogger.Log("Request " + url);
        ErrorCode result;
        using (var web = HttpExchange.Get(url).Send())
        {
            yield return web;
            if (web.Result != WebResult.Success)
            {
                AssetSystemLogger.Error("Error " + url + " \n " + web.Error);
                result = ErrorCode.FileNotFound;
            }
            else
            {
                var body = web.Data;
                var digest = AssetBundleHash.GenerateHash(body);
                if (_hash.Validate(bundle, digest))
                {
                    var loaded = StoreAndLoad(path, bundle, digest, body);
                    if (loaded is not null)
                    {
                        _assetBundleCache.SetAssetBundle(bundle, loaded);
                        _loadingAssets.Remove(bundle);
                        callback(ErrorCode.None, loaded);
                        yield break;
                    }
                    result = ErrorCode.ValidateFailed;
                }
                else
                {
                    AssetSystemLogger.Error(string.Format("Error {0} \n Validate Failed {1}", url, Convert.ToHexString(digest)));
                    result = ErrorCode.ValidateFailed;
                }
            }
        }
        _loadingAssets.Remove(bundle);
        callback(result, null);
    }

    private AssetBundle? StoreAndLoad(string path, string bundle, byte[] digest, byte[] body)
    {
        // The cache file is the digest and then the bundle; the bundle is read from it in place, so the download is
        // held once.
        var file = new byte[DigestLength + body.Length];
        digest.CopyTo(file, 0);
        body.CopyTo(file, DigestLength);
        AssetBundle loaded;
        try
        {
            loaded = AssetBundle.LoadFromMemory(file.AsMemory(DigestLength), bundle);
        }
        catch (AssetBundleFormatException e)
        {
            // Bytes that match the list but are no bundle are a fault of the host; nothing is cached for them.
            AssetSystemLogger.Error("AssetBundle " + bundle + " can't be read: " + e.Message);
            return null;
        }
        try
        {
            // Temporary files a crash left beside this bundle are never read; clear them as the bundle is replaced.
            AtomicFile.DeleteDebris(path);
            AtomicFile.WriteAllBytes(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The bundle is usable from memory; it is only fetched again next time.
            AssetSystemLogger.Warrning("AssetBundle " + bundle + " could not be cached: " + e.Message);
        }
        return loaded;
    }

    private AssetBundle? ReadCacheFile(string path, string bundle)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (file.Length < DigestLength || !_hash.Validate(bundle, file.AsSpan(0, DigestLength)))
        {
            return null;
        }
        try
        {
            return AssetBundle.LoadFromMemory(file.AsMemory(DigestLength), bundle);
        }
        catch (AssetBundleFormatException)
        {
            return null;
        }
    }

    private static byte[]? ReadStoredDigest(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var digest = new byte[DigestLength];
            return stream.ReadAtLeast(digest, DigestLength, throwOnEndOfStream: false) == DigestLength ? digest : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private IReadOnlyList<string> Dependencies(string bundle) => _manifest?.GetAllDependencies(bundle) ?? [];
}
