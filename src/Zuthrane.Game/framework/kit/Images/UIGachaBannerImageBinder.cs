/*
 * Shows gacha banners: banner_01.png loads from the bundle sprites/gacha/banner_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIGachaBannerImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/gacha/";
}
