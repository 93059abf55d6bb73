/*
 * Shows item pictures: potion_01.png loads from the bundle sprites/items/potion_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIItemBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/items/";
}
