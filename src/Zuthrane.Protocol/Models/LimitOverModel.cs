/*
 * Holds a limit-over rule, read by MonsterGrowInfoModel.GetMaxLevel: with needMonsterCount 2 and
 * perRiseLevel 5, five monsters give 5 / 2 = 2 steps, so 10 levels.
 */
namespace Zuthrane.Protocol.Models;

public class LimitOverModel
{
    public int id;
    public int maxLevel;
    public int maxMonsterCount;
    public int perRiseLevel;
    /// <summary>
    /// Zero makes GetMaxLevel add nothing, which avoids dividing by zero.
    /// </summary>
    public int needMonsterCount;

    public void Update(LimitOverModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        maxLevel = other.maxLevel;
        maxMonsterCount = other.maxMonsterCount;
        perRiseLevel = other.perRiseLevel;
        needMonsterCount = other.needMonsterCount;
    }
}
