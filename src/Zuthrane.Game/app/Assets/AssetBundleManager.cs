using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Assets;

/// <summary>The asset system's facade; every call goes to the loader of the current world.</summary>
public static class AssetBundleManager
{
    private sealed class Slot
    {
        public AssetBundleLoaderServer? Loader;
    }

    private static Slot Current => World.Current.Services.Get(static () => new Slot());

    public static AssetBundleLoaderServer? Loader => Current.Loader;

    /// <summary>With an equal setting nothing happens and the held bundles stay; otherwise a fresh loader is set up.</summary>
    public static IEnumerator Setup(Setting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var slot = Current;
        if (slot.Loader is { } existing)
        {
            if (!existing.IsNeedUpdate(setting))
            {
                yield break;
            }
            existing.Clear();
            slot.Loader = null;
        }
        var loader = new AssetBundleLoaderServer();
        slot.Loader = loader;
        yield return loader.Setup(setting);
    }

    public static void Clear()
    {
        Current.Loader?.Clear();
        Current.Loader = null;
    }

    public static ulong GetDownloadSize(string bundle) => Required.GetDownloadSize(bundle);

    public static List<string> GetAllAssetBundles() => Required.GetAllAssetBundles();

    /// <summary>The names of the assets <paramref name="bundle"/> holds; none without a loader.</summary>
    public static IEnumerator LoadAssetNames(string bundle, Action<ErrorCode, IReadOnlyList<string>> callback) =>
        Current.Loader is { } loader ? loader.LoadAssetNames(bundle, callback) : Nothing(callback);

    private static IEnumerator Nothing(Action<ErrorCode, IReadOnlyList<string>> callback)
    {
        callback(ErrorCode.NotInitialized, []);
        yield break;
    }

    public static bool IsDownloaded(string bundle) => Required.IsDownloaded(bundle);

    public static IEnumerator Download(string bundle) => Required.Download(bundle);

    /// <summary>The asset name is cut to its file name without folder and extension; the bundle name is lower-cased.</summary>
    public static IEnumerator Load<T>(string bundle, string asset, Action<ErrorCode, Asset<T>?> callback)
        where T : class
    {
        if (Current.Loader is not { } loader)
        {
            callback(ErrorCode.NotInitialized, null);
            return Empty();
        }
        return loader.Load(bundle, Path.GetFileNameWithoutExtension(asset), callback);
    }

    public static Asset<T>? LoadCache<T>(string bundle, string asset)
        where T : class => Current.Loader?.LoadCache<T>(bundle, asset);

    public static bool IsLoaded(string bundle, string asset) => Current.Loader?.IsLoaded(bundle, asset) ?? false;

    public static void Unload(Asset asset) => Current.Loader?.Unload(asset);

    /// <summary>Gives back the bundles nothing holds any more; 0 before the asset system is set up.</summary>
    public static int UnloadUnusedAssets() => Current.Loader?.UnloadUnusedAssetBundles() ?? 0;

    private static AssetBundleLoaderServer Required =>
        Current.Loader ?? throw new InvalidOperationException("The asset system has not been set up.");

    private static IEnumerator Empty()
    {
        yield break;
    }
}
