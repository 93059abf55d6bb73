/*
 * Shows dungeon pictures: cave.png loads from the bundle sprites/dungeons/cave.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIDungeonImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/dungeons/";
}
