namespace Zuthrane.Protocol.Models;

/// <summary>What a mission counts. The server counts each kind where the play it names is granted.</summary>
public enum MissionActionType
{
    GrowMonster = 1,
    GiveBirthMonster = 2,
    FillMonsterBook = 3,
    ClearQuest = 4,
    DrawGacha = 5,
}
