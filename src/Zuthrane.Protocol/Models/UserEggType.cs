/*
 * Numbers the egg kinds; an unset eggType of 0 reads as None.
 */
namespace Zuthrane.Protocol.Models;

public enum UserEggType
{
    None = 0,
    HATCH_NORMAL = 1,
    HATCH_COUNT = 2,
    QUEST = 3,
}
