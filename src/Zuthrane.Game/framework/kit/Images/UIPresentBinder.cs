using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>A present's icon by its icon path: items/potion_01.png loads from the bundle sprites/items/potion_01.</summary>
public class UIPresentBinder : UIImageAssetBinder
{
    public const string CommonAssetPathName = "sprites/";

    public override string AssetPath => CommonAssetPathName;

    /// <summary>A path without a folder gives an empty folder part: gem.png loads from sprites//gem.</summary>
    public override string BundleNameOf(string assetName)
    {
        var folder = System.IO.Path.GetDirectoryName(assetName)?.Replace('\\', '/') ?? "";
        return CommonAssetPathName + folder + "/" + System.IO.Path.GetFileNameWithoutExtension(assetName);
    }

    protected override string LogLineOf(string assetName) => "IconPathName " + assetName;
}
