/*
 * Shows tutorial pictures: page_01.png loads from the bundle sprites/tutorial/page_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UITutorialImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/tutorial/";
}
