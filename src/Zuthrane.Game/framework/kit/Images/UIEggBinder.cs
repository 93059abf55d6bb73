/*
 * Shows egg pictures: egg_01.png loads from the bundle sprites/eggs/egg_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIEggBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/eggs/";
}
