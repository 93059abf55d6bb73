/*
 * Holds the rate of one skill level; skillLevelGroupId ties the levels of a group together.
 */
namespace Zuthrane.Protocol.Models;

public class SkillLevelModel
{
    public int id;
    public int skillLevelGroupId;
    public int level;
    public float rate;

    public void Update(SkillLevelModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        skillLevelGroupId = other.skillLevelGroupId;
        level = other.level;
        rate = other.rate;
    }
}
