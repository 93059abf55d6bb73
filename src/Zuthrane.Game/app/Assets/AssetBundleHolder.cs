using Zuthrane.Engine.Assets;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Assets;

/// <summary>One loaded bundle, the assets handed out from it and how many loaded bundles depend on it.</summary>
public sealed class AssetBundleHolder
{
    public AssetBundleHolder(string assetBundleName, AssetBundle bundle)
    {
        AssetBundleName = assetBundleName;
        Bundle = bundle;
    }

    public int DependencyCounter { get; set; }

    public AssetBundle Bundle { get; }

    public string AssetBundleName { get; }

    public Dictionary<string, Refarence<Asset>> Assets { get; } = new(StringComparer.Ordinal);
}
