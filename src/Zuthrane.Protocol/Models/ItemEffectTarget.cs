/*
 * Decides which family of ItemEffectSubTarget values applies to an effect.
 */
namespace Zuthrane.Protocol.Models;

public enum ItemEffectTarget
{
    QuestEnergy = 1,
    PvpEnergy = 2,
    SkillLevel = 3,
    MonsterExp = 4,
    Egg = 5,
    LimitOver = 6,
}
