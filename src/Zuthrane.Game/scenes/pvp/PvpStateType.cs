namespace Zuthrane.Game.Scenes.Pvp;

public enum PvpStateType
{
    Init = 0,
    Battle = 1,
    Result = 2,
    Reward = 3,
}
