/*
 * Shows story pictures: chapter_01.png loads from the bundle sprites/stories/chapter_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIStoryBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/stories/";
}
