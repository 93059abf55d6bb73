/*
 * Shows monster pictures: m_0001.png loads from the bundle sprites/monsters/m_0001.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIMonsterBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/monsters/";
}
