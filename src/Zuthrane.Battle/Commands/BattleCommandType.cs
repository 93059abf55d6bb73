/*
 * Tells a turn that does nothing from one that runs a skill.
 */
namespace Zuthrane.Battle.Commands;

public enum BattleCommandType
{
    None = 0,
    Skill = 1,
}
