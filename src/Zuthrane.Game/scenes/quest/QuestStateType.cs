/*
 * Keys under which QuestStateManager registers its four state objects.
 */
namespace Zuthrane.Game.Scenes.Quest;

public enum QuestStateType
{
    Init = 0,
    DungeonList = 1,
    Main = 2,
    Detail = 3,
}
