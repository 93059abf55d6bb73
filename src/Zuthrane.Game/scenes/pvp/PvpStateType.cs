namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP battle's states; they run Init, Setup, Battle, Result, Reward.</summary>
public enum PvpStateType
{
    Init = 0,
    Setup = 1,
    Battle = 2,
    Reward = 3,
    Result = 4,
}
