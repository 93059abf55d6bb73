/*
 * Shows login bonus pictures: day_01.png loads from the bundle sprites/loginbonus/day_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UILoginBonusBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/loginbonus/";
}
