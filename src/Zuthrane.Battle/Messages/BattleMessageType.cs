/*
 * Lets code tell battle messages apart through MessageType, without testing their classes.
 */
namespace Zuthrane.Battle.Messages;

public enum BattleMessageType
{
    None = 0,
    Skill = 1,
    PassiveSkill = 2,
}
