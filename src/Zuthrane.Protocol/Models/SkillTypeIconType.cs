/*
 * Numbers the skill icon kinds from 1; 0 has no icon kind.
 */
namespace Zuthrane.Protocol.Models;

public enum SkillTypeIconType
{
    Attack = 1,
    Heal = 2,
    Buff = 3,
    Debuff = 4,
    Defense = 5,
    Magic = 6,
}
