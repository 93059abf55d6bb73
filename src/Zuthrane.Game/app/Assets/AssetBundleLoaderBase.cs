/*
 * Contract for a coroutine-driven bundle loader: Setup has to run to its end before anything can
 * be loaded, Load reports through its callback because an iterator returns no result, and Unload
 * takes back one handed-out asset.
 */
using System.Collections;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Assets;

public abstract class AssetBundleLoaderBase
{
    public abstract IEnumerator Setup(Setting setting);

    public abstract ulong GetDownloadSize(string bundle);

    public abstract List<string> GetAllAssetBundles();

    public abstract IEnumerator Download(string bundle);

    public abstract IEnumerator Load<T>(string bundle, string asset, Action<ErrorCode, Asset<T>?> callback)
        where T : class;

    public abstract Asset<T>? LoadCache<T>(string bundle, string asset)
        where T : class;

    /// <summary>
    /// Concerns the stored copy of a bundle, whereas IsLoaded asks about an asset held in memory.
    /// </summary>
    public abstract bool IsDownloaded(string bundle);

    public abstract void Unload(Asset asset);

    public abstract void Clear();

    public abstract bool IsLoaded(string bundle, string asset);

    public abstract bool IsNeedUpdate(Setting setting);
}
