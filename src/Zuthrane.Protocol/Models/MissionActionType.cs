namespace Zuthrane.Protocol.Models;

public enum MissionActionType
{
    GrowMonster = 1,
    GiveBirthMonster = 2,
    FillMonsterBook = 3,
}
