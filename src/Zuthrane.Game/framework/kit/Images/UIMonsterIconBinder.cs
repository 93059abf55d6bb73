/*
 * Shows monster icons: m_0001.png loads from the bundle sprites/icons/monsters/m_0001.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIMonsterIconBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/icons/monsters/";
}
