/*
 * Names the keys under which MissionStateManager registers states and ChangeState selects them.
 */
namespace Zuthrane.Game.Scenes.Mission;

public enum MissionStateType
{
    Init = 0,
    Main = 1,
    Achievement = 2,
    Reward = 3,
}
