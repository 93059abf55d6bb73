using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Assets;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>What the motion and sound tests share: the asset system set up from the asset host, and the bundles of a folder.</summary>
public static class AssetTests
{
    public const string Version = "0000";
    public const string ManifestName = "Manifest";

    public static IEnumerator SetUpAssets() => AssetBundleManager.Setup(new Setting
    {
        Host = NetworkManager.Instance.Asset + "assets/",
        Version = Version,
        ManifestName = ManifestName,
    });

    /// <summary>The bundles under <paramref name="folder"/> ("skills/", "sounds/se/"), in name order.</summary>
    public static List<string> Bundles(string folder) =>
        AssetBundleManager.Loader is null
            ? []
            : AssetBundleManager.GetAllAssetBundles().Where(b => b.StartsWith(folder, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal).ToList();
}
