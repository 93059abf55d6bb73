namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The states of the monster box scene; the value is the registration key.</summary>
public enum MonsterBoxStateType
{
    Init = 0,
    List = 1,
    Detail = 2,
    Lock = 3,
    Grow = 4,
    GrowPerformance = 5,
    Result = 6,
    SkillResult = 7,
    LimitOverResult = 8,
}
