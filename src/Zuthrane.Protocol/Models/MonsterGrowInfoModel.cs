namespace Zuthrane.Protocol.Models;

// Growth rules of one rarity: one row per rarity.
public class MonsterGrowInfoModel
{
    public int rarity;
    public int addExp;
    public int requiredGold;
    public int maxLevel;

    // The level cap of a monster of this rarity after limitOverMonsterCount monsters were fed for limit over.
    // The rule comes from the caller's master data; a rule that is not known adds nothing.
    public int GetMaxLevel(MonsterModel monster, int limitOverMonsterCount, Func<int, LimitOverModel?> getLimitOver)
    {
        ArgumentNullException.ThrowIfNull(monster);
        ArgumentNullException.ThrowIfNull(getLimitOver);
        var rule = getLimitOver(monster.limitOverId);
        if (rule is null || rule.needMonsterCount == 0)
        {
            return maxLevel;
        }
        var steps = limitOverMonsterCount / rule.needMonsterCount;
        return maxLevel + steps * rule.perRiseLevel;
    }

    public void Update(MonsterGrowInfoModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        rarity = other.rarity;
        addExp = other.addExp;
        requiredGold = other.requiredGold;
        maxLevel = other.maxLevel;
    }
}
