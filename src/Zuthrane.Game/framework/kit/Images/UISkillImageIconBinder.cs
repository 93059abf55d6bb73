/*
 * Shows skill icons: fire_01.png loads from the bundle sprites/skill/fire_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UISkillImageIconBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/skill/";
}
