/*
 * Marks a turn message as a passive-skill one; it carries just the owner's battle id, not which
 * skill.
 */
namespace Zuthrane.Battle.Messages;

public sealed class BattleMessagePassiveSkill : IBattleMessage
{
    public BattleMessagePassiveSkill(int ownerBattleId)
    {
        OwnerBattleId = ownerBattleId;
    }

    public int OwnerBattleId { get; set; }

    public BattleMessageType MessageType => BattleMessageType.PassiveSkill;
}
