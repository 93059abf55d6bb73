using System.Collections;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Assets;

/// <summary>
/// The asset facade as an object with a loader of its own. Unlike the manager, its set-up always starts a new loader,
/// and its loads use the asset name as given.
/// </summary>
public sealed class AssetManager
{
    private AssetBundleLoaderServer? _loader;

    public IEnumerator Setup(Setting setting)
    {
        _loader = new AssetBundleLoaderServer();
        return _loader.Setup(setting);
    }

    public void Clear()
    {
        _loader?.Clear();
        _loader = null;
    }

    public bool IsLoaded(string bundle, string asset) => _loader?.IsLoaded(bundle, asset) ?? false;

    public void Unload(Asset asset) => _loader?.Unload(asset);

    public IEnumerator Load<T>(string bundle, string asset, Action<ErrorCode, Asset<T>?> callback)
        where T : class
    {
        if (_loader is null)
        {
            callback(ErrorCode.NotInitialized, null);
            yield break;
        }
        yield return _loader.Load(bundle, asset, callback);
    }
}
