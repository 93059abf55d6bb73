/*
 * Grades of success; the unset value 0 is none of them.
 */
namespace Zuthrane.Protocol.Models;

public enum MonsterGrowSuccessType
{
    Success = 1,
    GreatSuccess = 2,
    UltraSuccess = 3,
}
