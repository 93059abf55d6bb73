/*
 * Numbers the level-up outcome; an unset value reads as Failure.
 */
namespace Zuthrane.Protocol.Models;

public enum SkillLevelSuccessType
{
    Failure = 0,
    Success = 1,
}
