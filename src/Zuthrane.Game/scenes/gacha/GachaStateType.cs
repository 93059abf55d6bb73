namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The states of the gacha scene.</summary>
public enum GachaStateType
{
    Init = 0,
    List = 1,
    Info = 2,
    ProvidingRatio = 3,
    Production = 4,
    Result = 5,
}
