/*
 * Loads its pictures from sprites/zuthry/: a_01.png comes from bundle sprites/zuthry/a_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIZuthryBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/zuthry/";
}
