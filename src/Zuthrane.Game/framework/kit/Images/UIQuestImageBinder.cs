/*
 * Shows quest pictures: quest_01.png loads from the bundle sprites/quests/quest_01.
 */
using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Images;

public class UIQuestImageBinder : UIImageAssetBinder
{
    public override string AssetPath => "sprites/quests/";
}
