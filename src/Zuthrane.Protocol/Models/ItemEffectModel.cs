namespace Zuthrane.Protocol.Models;

public class ItemEffectModel
{
    public int id;
    // Values of ItemEffectType.
    public int effectType;
    // Values of ItemEffectTarget; 5 (Egg) marks the rare-monster egg item.
    public int effectTarget;
    public float value;
    // Values of ItemEffectSubTarget; the family follows from effectTarget.
    public int effectSubTarget;

    public void Update(ItemEffectModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        effectType = other.effectType;
        effectTarget = other.effectTarget;
        value = other.value;
        effectSubTarget = other.effectSubTarget;
    }
}
