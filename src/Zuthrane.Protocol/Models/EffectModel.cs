/*
 * Holds one effect as raw numbers and texts: its kinds, target, range and hit rate. Nothing is
 * interpreted or range-checked here, so minRange may exceed maxRange without an error.
 */
namespace Zuthrane.Protocol.Models;

public class EffectModel
{
    public int id;
    public int type;
    public int categoryType;
    public int attackType;
    public int count;
    public int targetType;
    public int minRange;
    public int maxRange;
    public int hitRate;
    public string? option;
    public string? performanceType;

    /// <summary>
    /// Overwrites the whole effect in place; a null other throws before the first field is written.
    /// </summary>
    public void Update(EffectModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        type = other.type;
        categoryType = other.categoryType;
        attackType = other.attackType;
        count = other.count;
        targetType = other.targetType;
        minRange = other.minRange;
        maxRange = other.maxRange;
        hitRate = other.hitRate;
        option = other.option;
        performanceType = other.performanceType;
    }
}
