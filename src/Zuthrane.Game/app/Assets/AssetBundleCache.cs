using Zuthrane.Engine.Assets;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Assets;

/// <summary>The loaded bundles by name.</summary>
public sealed class AssetBundleCache
{
    private readonly Dictionary<string, AssetBundleHolder> _assetBundles = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> BundleNames => _assetBundles.Keys;

    public bool HasCacheBundle(string name) => _assetBundles.ContainsKey(name);

    public bool HasCacheAsset(string bundle, string asset) =>
        _assetBundles.TryGetValue(bundle, out var holder) && holder.Assets.ContainsKey(asset);

    public AssetBundle? GetAssetBundle(string name) => GetHolder(name)?.Bundle;

    public AssetBundleHolder? GetHolder(string name) => _assetBundles.GetValueOrDefault(name);

    public void SetAssetBundle(string name, AssetBundle bundle) => _assetBundles[name] = new AssetBundleHolder(name, bundle);

    public void Dependent(string name)
    {
        if (GetHolder(name) is { } holder)
        {
            holder.DependencyCounter++;
        }
    }

    public void Undependent(string name)
    {
        if (GetHolder(name) is { } holder)
        {
            holder.DependencyCounter--;
        }
    }

    /// <summary>
    /// Takes a reference to the asset, loading it from its bundle on first use. Null when the bundle is not held, and
    /// when the asset was first handed out with another type.
    /// </summary>
    public Asset<T>? Load<T>(string bundle, string asset)
        where T : class
    {
        if (GetHolder(bundle) is not { } holder)
        {
            return null;
        }
        if (!holder.Assets.TryGetValue(asset, out var reference))
        {
            var data = holder.Bundle.LoadAsset<T>(asset);
            reference = new Refarence<Asset>(new Asset<T>(data, asset, bundle));
            holder.Assets[asset] = reference;
        }
        return reference.GetRef() as Asset<T>;
    }

    /// <summary>Unloads the bundle with every object loaded from it and forgets it.</summary>
    public void Unload(string name)
    {
        if (_assetBundles.Remove(name, out var holder))
        {
            holder.Bundle.Unload(true);
        }
    }

    public void Clear()
    {
        foreach (var holder in _assetBundles.Values)
        {
            holder.Bundle.Unload(true);
        }
        _assetBundles.Clear();
    }
}
