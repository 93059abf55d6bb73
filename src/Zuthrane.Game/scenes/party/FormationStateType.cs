/*
 * Names the states that FormationStateManager switches between through its ChangeState method.
 */
namespace Zuthrane.Game.Scenes.Party;

public enum FormationStateType
{
    Init = 0,
    Select = 1,
    Info = 2,
    Upgrade = 3,
}
