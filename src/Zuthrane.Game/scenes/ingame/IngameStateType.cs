namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The quest battle scene's states, from the briefing through the waves to the results.</summary>
public enum IngameStateType
{
    Briefing = 0,
    Setup = 1,
    WaveStart = 2,
    Wave = 3,
    WaveEnd = 4,
    LogResult = 5,
    LostResult = 6,
    Result = 7,
    ResultMonster = 8,
}
