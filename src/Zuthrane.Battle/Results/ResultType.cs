/*
 * Tells a reader of IResult whether it holds a SkillResult or PassiveResult.
 */
namespace Zuthrane.Battle.Results;

public enum ResultType
{
    Skill = 0,
    Passive = 1,
}
