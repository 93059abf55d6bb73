/*
 * Keys under which StoryStateManager registers its two story states.
 */
namespace Zuthrane.Game.Scenes.Quest;

public enum StoryStateType
{
    Init = 0,
    Main = 1,
}
