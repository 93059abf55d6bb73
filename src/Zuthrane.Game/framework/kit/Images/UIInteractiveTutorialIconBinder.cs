/*
 * Shows interactive tutorial pictures: step_01.png loads from the bundle
 * sprites/interactiveTutorials/step_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIInteractiveTutorialIconBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/interactiveTutorials/";
}
