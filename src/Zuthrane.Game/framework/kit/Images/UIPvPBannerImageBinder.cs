/*
 * Shows PvP banners: season_01.png loads from the bundle sprites/pvp/season_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIPvPBannerImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/pvp/";
}
